using Velmoro.Desktop;

namespace Velmoro.Harness;

// The server that the player plays on, and other players on it.
public sealed partial class ScriptedPlayer
{
    private readonly TestServer? _server;
    private readonly TestServer? _ownServer;

    private ScriptedPlayer(ScriptedPlayer host, Func<GameSetup, GameSetup>? adjust, Action? beforeBoot)
    {
        _server = host.Server;
        Setup = Arrange(adjust) with { Time = host.Time, Server = _server.Url, Seed = host.Setup.Seed + ++host.Guests };
        StepWith(host);
        Restart(beforeBoot);
    }

    public TestServer Server => _server ?? throw new InvalidOperationException("This player has no server of the harness.");

    private int Guests { get; set; }

    /// <summary>
    /// Another player, on another device, with this one's server and clock. Whichever of them acts, both games run. The game's
    /// statics belong to the one that acted last, or whose <c>App.MakeCurrent</c> was called. Dispose of the guest first.
    /// </summary>
    public ScriptedPlayer AddPlayer(Func<GameSetup, GameSetup>? adjust = null, Action? beforeBoot = null) =>
        new(this, adjust, beforeBoot);

    public override void Dispose()
    {
        // The game goes first, as it does in the window, and the server before its data folder.
        App.Dispose();
        _ownServer?.Dispose();
        base.Dispose();
        _ownServer?.FailOnFault();
    }

    protected override void RunFrame()
    {
        base.RunFrame();
        _server?.FailOnFault();
    }

    private GameSetup Arrange(Func<GameSetup, GameSetup>? adjust)
    {
        var setup = new GameSetup { DataFolder = App.Options.DataFolder, Time = Time, Seed = 1, SoundOutput = Sounds };
        setup = setup with { Interrupts = false };
        return adjust?.Invoke(setup) ?? setup;
    }
}
