namespace Velmoro.Platform;

/// <summary>A line of the debug overlay, placed in pixels from the top left corner of the virtual screen.</summary>
public readonly record struct OverlayLine(string Text, Vector2 TopLeft, float FontSize, Color Color);

/// <summary>Plain text drawn over everything else. A line lasts one frame, so write it in every frame.</summary>
public static class DebugOverlay
{
    /// <summary>The lines written in the current frame.</summary>
    public static IReadOnlyList<OverlayLine> Lines => App.State<Page>().Lines;

    public static void Write(string text, Vector2 topLeft, float fontSize, Color color) =>
        App.State<Page>().Lines.Add(new OverlayLine(text, topLeft, fontSize, color));

    private sealed class Page() : FrameSystem(FramePhase.Arrivals)
    {
        public List<OverlayLine> Lines { get; } = [];

        protected override void Step() => Lines.Clear();
    }
}
