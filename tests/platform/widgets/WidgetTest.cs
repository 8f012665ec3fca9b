namespace Velmoro.Tests;

/// <summary>An empty screen with a player in front of it.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest() => Root = Player.Build("UiRoot: {}");

    protected ScriptedPlayer Player { get; } = ScriptedPlayer.InEmptyScene();

    protected SceneObject Root { get; }

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Opens a panel written in the test, and runs a frame so that it is on the screen.</summary>
    protected SceneObject Show(string yaml)
    {
        var panel = Player.Build(yaml, Root);
        Player.Step();
        return panel;
    }
}
