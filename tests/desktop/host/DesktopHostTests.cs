/*
 * Runs the desktop host without a window on a temporary data folder and checks what it tells the
 * game about the device and what it writes to disk. Start builds the app with a browser that only
 * adds links to a list. The static device and report calls work on the app that is running, so a
 * test starts one first and disposes it at its end. The locale test needs no app.
 */
using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Tests;

public sealed class DesktopHostTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so folder and list start empty every time.
    /// </summary>
    private readonly TempFolder _data = new();
    private readonly List<Uri> _opened = [];

    public void Dispose() => _data.Dispose();

    [Fact]
    public void TheDeviceIdBelongsToTheDataFolder()
    {
        using var otherData = new TempFolder();

        string first = DeviceIdOf(_data);

        Assert.Equal(first, DeviceIdOf(_data));
        Assert.NotEqual(first, DeviceIdOf(otherData));
    }

    [Fact]
    public void ReachabilityAndTheNetworkStateAgree()
    {
        using var app = Start(_data);
        Assert.Equal((Reachability.LocalNetwork, NetworkState.WiFi), (Device.Reachability, DeviceHelper.getNetWorkState()));

        // One switch has to change both answers, the newer enum and the older helper's.
        App.Service<DeviceFeature>()!.IsOnline = false;

        Assert.Equal((Reachability.None, NetworkState.None), (Device.Reachability, DeviceHelper.getNetWorkState()));
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        using var app = Start(_data);

        // Only the last entry may reach the browser; a file address, a path, a program name and an
        // option must all be dropped.
        foreach (string link in (string[])["file:///bin/sh", "/bin/sh", "calc.exe", "--help", "https://velmoro.example/a"])
            Device.OpenLink(link);

        Assert.Equal([new Uri("https://velmoro.example/a")], _opened);
    }

    [Fact]
    public void EventsRowsAndEachCrashOnceGoToLocalFiles()
    {
        using var app = Start(_data);
        var fault = new InvalidOperationException("it broke");

        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.BUY_HERO, "7");
        PulvexUtils.ReportTwoConfirm(2);
        CrashReporter.Start("123");
        // The same exception object is logged twice, yet the crash file must hold a single line.
        for (int i = 0; i < 2; i++)
        {
            Log.Error(fault);
            app.ExpectError();
        }

        Assert.Contains("event\tbuy_hero\t7\n", File.ReadAllText(_data[LocalReports.AnalyticsFile]));
        Assert.EndsWith("&uuid=-1&button=2\n", File.ReadAllText(_data[LocalReports.RowsFile]));
        Assert.Contains("it broke", Assert.Single(File.ReadAllLines(_data[LocalReports.CrashesFile])));
    }

    [Fact]
    public void AReportFileStaysSmallAndKeepsTheLatestEntries()
    {
        using var app = Start(_data);
        var log = new CappedLog(_data["capped/test.log"], mostBytes: 200);

        // The entries come to at least 890 bytes with their line ends, far over the limit of 200,
        // so old ones must go. The sum below takes in every file in the folder, so anything kept
        // beside the log counts too.
        for (int i = 0; i < 100; i++)
            log.Append($"entry {i}");

        Assert.InRange(new DirectoryInfo(_data["capped"]).GetFiles().Sum(file => file.Length), 200, 500);
        Assert.EndsWith("entry 99\n", File.ReadAllText(_data["capped/test.log"]));
    }

    [Fact]
    public void ThePromotedGamesShowTheIconsThatWereDrawnWhileTheHomePanelWasUp()
    {
        using var player = ScriptedPlayer.ReadyToPlay();

        UIManager.CreateUI(UIType.UI_MoreGames);
        player.Step(1);

        var icons = UIManager.GetUI<MoreGamePanelManager>(UIType.UI_MoreGames)!.grid.Owner.Children.Select(entry => entry.Child("icon"));
        // Expects one picture of 192 by 192 per promoted game; an entry without a bitmap yields a
        // zero size and fails.
        Assert.Equal(
            Deployment.Current.promotedGames.ConvertAll(_ => new Vector2(192)),
            icons.Select(icon => icon.Require<Sprite>().Picture is BitmapPicture picture ? picture.Size : default));
    }

    /// <summary>
    /// The script decides before the region, so Hans with HK is Simplified. Underscores and an
    /// encoding suffix are accepted, and kok must not be taken for ko, which is Korean.
    /// </summary>
    [Theory]
    [InlineData("", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("kok-IN", SystemLanguage.Unknown)]
    public void TheLanguageComesFromTheLocale(string locale, SystemLanguage language) =>
        Assert.Equal(language, SystemLanguages.FromLocale(locale));

    /// <summary>
    /// Starts and disposes a whole app per call, so an equal id can only have come through the
    /// folder.
    /// </summary>
    private string DeviceIdOf(TempFolder folder)
    {
        using var app = Start(folder);
        return DeviceHelper.getDeviceId();
    }

    private HeadlessApp Start(TempFolder folder) =>
        new(options => new GameSetup { DataFolder = folder.Path, Time = options.Time, Browser = Browsers.Into(_opened) }.CreateOptions());
}
