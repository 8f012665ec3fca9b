using Velmoro.Desktop;

namespace Velmoro.Harness;

/// <summary>
/// Plays the real game with no window. All it does goes through <see cref="Input"/> and the widgets' own hit-testing,
/// so it can do only what a player can. Every action steps the frames that it takes.
/// </summary>
public sealed partial class ScriptedPlayer : HeadlessApp
{
    /// <param name="adjust">Changes the defaults: the shipped game, an empty data folder, seed 1, stepped time.</param>
    /// <param name="beforeBoot">Runs in the new application before its first scene, to put saved settings in place.</param>
    /// <param name="withServer">Starts a <see cref="Server"/> on the same clock, unless the set-up names another.</param>
    /// <param name="serverSettings">Override that server's settings, by topic. No event runs unless they say so.</param>
    public ScriptedPlayer(
        Func<GameSetup, GameSetup>? adjust = null,
        Action? beforeBoot = null,
        bool withServer = true,
        IEnumerable<(string Topic, string Yaml)>? serverSettings = null)
    {
        Setup = Arrange(adjust);
        if (withServer && !Setup.NamesServer)
        {
            _server = _ownServer =
                new TestServer(EmbeddedServer.OptionsFor(Setup), [TestServer.Running(), .. serverSettings ?? []]);
            Setup = Setup with { Server = _server.Url };
        }
        Restart(beforeBoot);
    }

    public GameSetup Setup { get; }

    /// <summary>A player with nothing booted and no server, for a scene that the test builds itself.</summary>
    public static ScriptedPlayer InEmptyScene() => new(setup => setup with { FirstScene = null }, withServer: false);

    /// <summary>Quits the game and starts it again on the same data folder and clock, up to its first frame.</summary>
    public void Restart(Action? beforeBoot = null)
    {
        ReplaceApp(Setup.CreateOptions);
        if (_server is not null)
            WatchSockets(_server);
        beforeBoot?.Invoke();
        Setup.Boot(App);
        Step();
    }

    /// <summary>Posts events and runs the one frame in which they take effect.</summary>
    public void Send(params InputEvent[] events)
    {
        App.MakeCurrent();
        foreach (var inputEvent in events)
            Input.Post(inputEvent);
        Step();
    }

    public void KeyDown(params Key[] keys) => Send([.. keys.Select(key => new KeyEvent(key, IsDown: true))]);

    public void KeyUp(params Key[] keys) => Send([.. keys.Select(key => new KeyEvent(key, IsDown: false))]);

    public void Press(Key key) => Send(new KeyEvent(key, IsDown: true), new KeyEvent(key, IsDown: false));

    public void Hold(float seconds, params Key[] keys)
    {
        KeyDown(keys);
        Step(Clock.FramesFor(seconds) - 1);
        KeyUp(keys);
    }

    /// <summary>Types into the input field that has the keyboard.</summary>
    public void Type(string text)
    {
        App.MakeCurrent();
        if (Ui.Focus is null)
            throw new InvalidOperationException($"Cannot type \"{text}\": no input field has the keyboard.");
        Send(new TextEvent(text));
    }

    /// <summary>Clicks an input field, deletes what it holds and types.</summary>
    public void TypeInto(string path, string text)
    {
        Click(path);
        Press(Key.End);
        for (int left = Ui.Focus?.Text.Length ?? 0; left > 0; left--)
            Press(Key.Backspace);
        Type(text);
    }
}
