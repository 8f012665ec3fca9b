/*
 * Checks that settings survive a restart, a damaged save file and a folder that cannot be written.
 * Run starts a headless app on the shared temporary folder, does the work and disposes the app, so
 * consecutive calls act as restarts that have just the files on disk in common.
 */
namespace Velmoro.Tests;

public sealed class SavedSettingsTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        Run(() =>
        {
            SavedSettings.SetInt("zero", 0);
            SavedSettings.SetFloat("volume", 0.1f);
            SavedSettings.SetString("name", "小蘑菇 \"x\"");
        });

        Run(() =>
        {
            // The default of 9 tells a stored zero from a missing value: 0 must come back, while
            // asking for the string as an int yields the 9.
            Assert.Equal((0, 0.1f, "小蘑菇 \"x\""), (SavedSettings.GetInt("zero", 9), SavedSettings.GetFloat("volume"), SavedSettings.GetString("name")));
            Assert.Equal(9, SavedSettings.GetInt("name", 9));
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": {\"Int\": 2")]
    [InlineData("null")]
    public void AHalfWrittenFileIsSetAsideAndTheLastGoodCopyUsed(string damaged)
    {
        Run(() => SavedSettings.SetInt("coins", 1));
        // The second run is needed to leave an older copy holding 1 behind the newest save, which
        // is then overwritten with damaged text. Reading falls back to that 1, and 1 + 10 = 11.
        Run(() => SavedSettings.SetInt("coins", 2));
        _data.Write("save.json", damaged);

        Run(() => SavedSettings.SetInt("coins", SavedSettings.GetInt("coins") + 10));

        Run(() => Assert.Equal(11, SavedSettings.GetInt("coins")));
        Assert.Equal(damaged, File.ReadAllText(Directory.GetFiles(_data.Path, "*unreadable*").Single()));
    }

    [Fact]
    public void AnUnwritableFolderIsMentionedOnceAndTheGameGoesOn()
    {
        _data.Write("blocked", "a file where the folder should be");
        int warnings = 0;
        // A file stands where the parent folder would have to be, so the data folder cannot be
        // created.
        using (var app = new HeadlessApp(options => options with { DataFolder = _data["blocked/data"] }))
        {
            app.App.Logged += _ => warnings++;
            SavedSettings.SetInt("coins", 1);

            Assert.False(DataFolder.TryWrite(() => File.WriteAllText(DataFolder.PathOf("log.txt"), "")));
            Assert.Equal(1, SavedSettings.GetInt("coins"));
        }

        // Counted after the app is disposed, so a second warning during shutdown would fail the
        // test too.
        Assert.Equal(1, warnings);
    }

    private void Run(Action work)
    {
        using var app = new HeadlessApp(options => options with { DataFolder = _data.Path });
        work();
    }
}
