/*
 * Tries the scripted player on a small made-up screen. The constructor builds the scene and has
 * each button note its owner's name in _clicked, and the tests then judge by that list or by the
 * message of the exception. xUnit makes a new instance for each case, so no clicks carry over.
 */
namespace Velmoro.Tests;

/// <summary>Every playthrough trusts the scripted player to fail where a person would be stuck.</summary>
public sealed class ScriptedPlayerTests : IDisposable
{
    private readonly ScriptedPlayer _player = ScriptedPlayer.InEmptyScene();
    private readonly List<string> _clicked = [];

    public ScriptedPlayerTests()
    {
        // Most entries under home stand for one reason to refuse a click. The last row lies 900
        // down in a clipped panel 200 high, so it can be clicked only after scrolling.
        _player.Build("""
            UiRoot: {}
            children:
              home:
                children:
                  play: {Widget: {size: 100}, Button: {}, children: {caption: {Label: {text: Play}}}}
                  title: {at: [0, 300], Label: {text: Welcome}}
                  hidden: {active: false, Widget: {size: 100}, Button: {}}
                  away: {at: [2000, 0], Widget: {size: 100}, Button: {}}
                  locked: {at: [200, 0], Widget: {size: 100}, Button: {interactable: false}}
                  list:
                    at: [-400, 0]
                    Panel: {size: [200, 200], clips: true}
                    ScrollView: {}
                    children:
                      rows: {children: {first: {Widget: {size: 100}}, last: {at: [0, -900], Widget: {size: 100}, Button: {}}}}
              dialog: {active: false, Panel: {blocks: true}}
            """);
        foreach (var button in Scene.FindAll<Button>())
            button.OnClick = () => _clicked.Add(button.Owner.Name);
        _player.Step();
    }

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ClicksByPathOrTextAndScrollsToWhatIsFurtherDown()
    {
        _player.Click("play");
        // The text belongs to the caption, yet the click must reach the button above it, so "play"
        // is noted again.
        _player.ClickText("Play");
        // The path leaves out the list and rows in between, so it need not name every ancestor.
        _player.Click("home/last");

        Assert.Equal(["play", "play", "last"], _clicked);
    }

    [Theory]
    [InlineData("hidden", "is hidden")]
    [InlineData("away", "is off the screen")]
    [InlineData("locked", "is disabled")]
    [InlineData("title", "does not answer clicks")]
    [InlineData("dialog/play", "no such thing. The screen says: Play | Welcome")]
    [InlineData("play", "is covered by 'test/dialog'")]
    public void SaysWhyItCannotClick(string path, string reason)
    {
        // The blocking dialog opens for the "play" case alone; in the others it stays shut so that
        // each target's own reason is the one reported.
        _player.Find("dialog").SetActive(path == "play");
        _player.Step();

        Assert.Contains(reason, Assert.Throws<InvalidOperationException>(() => _player.Click(path)).Message);
        Assert.Empty(_clicked);
    }

    [Fact]
    public void ARestartKeepsOnlyWhatWasSaved()
    {
        SavedSettings.SetInt("coins", 7);

        _player.Restart();

        // The saved number outlives the restart, while the scene built by the constructor is gone.
        Assert.Equal((7, false), (SavedSettings.GetInt("coins"), _player.IsShown("home")));
    }
}
