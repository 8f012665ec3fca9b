namespace Velmoro.Platform;

/// <summary>A <see cref="ProgressBar"/> on the same object that the player can drag.</summary>
public sealed class Slider : Control
{
    public float Value
    {
        get => Bar.Value;
        set => Bar.Value = value;
    }

    /// <summary>Called when the player has moved it.</summary>
    public Action? OnChange { get; set; }

    protected internal override bool KeepsDrags => true;

    private ProgressBar Bar => Require<ProgressBar>();

    protected internal override void WhenPressed(Vector2 point)
    {
        var track = Bar.Foreground;
        float before = Value;
        Value = (track.ToLocal(point).X - track.Rect.Min.X) / track.Width;
        if (Value != before)
            OnChange?.Invoke();
    }

    protected internal override void WhenDragged(Vector2 point, Vector2 step) => WhenPressed(point);
}
