namespace Velmoro.Bench;

/// <summary>The game's window as it is a few seconds after the launch, when the <see cref="Rehearsal"/> is over.</summary>
public sealed class BenchWindow : IDisposable
{
    private readonly Rehearsal _rehearsal = new(GameSetup.ShippedContent);
    private readonly GameWindow _window = new();

    public BenchWindow()
    {
        _rehearsal.Pantry.BakeFor(_window.Viewport.Scale);
        Measure.Detail("rehearsal_ms", Measure.Once(_rehearsal.Finish));
    }

    public FrameComposer NewComposer() => new(_window, _rehearsal.Pantry);

    /// <summary>Returns when the frame is on the screen.</summary>
    public void Show()
    {
        _window.Present();
        _window.Gl.Finish();
    }

    public void Dispose()
    {
        _window.Dispose();
        _rehearsal.Dispose();
    }
}
