namespace Velmoro.Bench;

/// <summary>The game's window as it is a few seconds after the launch, when the <see cref="Rehearsal"/> is over.</summary>
public sealed class BenchWindow : IDisposable
{
    private readonly Rehearsal _rehearsal;
    private readonly GameWindow _window;

    public BenchWindow()
    {
        // The game's own heap settings, taken before anything bakes, so that the figures are those of the shipped game.
        NativeHeaps.Share();
        _rehearsal = new Rehearsal(GameSetup.ShippedContent);
        _window = new GameWindow();
        _rehearsal.Pantry.BakeFor(_window.Viewport.Scale);
        Measure.Detail("rehearsal_ms", Measure.Once(_rehearsal.Finish));
    }

    public FrameComposer NewComposer() => new(_window, _rehearsal.Pantry);

    /// <summary>
    /// Shows the frame as the game does. Where the window presents behind, the frame's own end waits for the picture before,
    /// as in the game; elsewhere this returns when the frame is on the screen.
    /// </summary>
    public void Show()
    {
        _window.Present();
        if (!_window.PresentsBehind)
            _window.Gl.Finish();
    }

    /// <summary>Returns once the latest frame is on the screen.</summary>
    public void AwaitShown() => _window.AwaitShown();

    public void Dispose()
    {
        _window.Dispose();
        _rehearsal.Dispose();
    }
}
