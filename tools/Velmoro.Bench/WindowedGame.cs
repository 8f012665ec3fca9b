namespace Velmoro.Bench;

/// <summary>Draws a scripted player's frames in a real window, and times them without the server's share.</summary>
public sealed class WindowedGame : IDisposable
{
    private readonly BenchWindow _window;
    private readonly FrameComposer _composer;
    private readonly List<double> _times = [];
    private bool _hasShownHome;

    public WindowedGame(BenchWindow window, ScriptedPlayer player)
    {
        (_window, _composer, Player) = (window, window.NewComposer(), player);
        player.Stepper = app => _times.Add(Measure.Once(() => Frame(app)));
    }

    public ScriptedPlayer Player { get; }

    /// <inheritdoc cref="FrameComposer.IsPreparedAhead"/>
    public bool IsPreparedAhead => _composer.IsPreparedAhead;

    /// <summary>The milliseconds of each frame that is run while something is done.</summary>
    public List<double> FramesOf(Action play)
    {
        _times.Clear();
        play();
        _window.AwaitShown();
        return [.. _times];
    }

    public void Dispose()
    {
        _window.AwaitShown();
        _composer.Dispose();
        Player.Dispose();
    }

    private void Frame(App app)
    {
        app.Step();
        _composer.Draw();
        _window.Show();

        // As the game's own loop does, once the home panel has been shown; the bench's window is past its rehearsal.
        if (_hasShownHome && !_composer.IsPreparedAhead && !FrameComposer.ShowsWorld)
            _composer.PrepareAhead();
        _hasShownHome |= UIManager.IsOpen(UIType.UI_Start);
    }
}
