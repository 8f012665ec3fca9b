namespace Velmoro.Platform;

/// <summary>Shows a share from 0 to 1 as the fill of a sprite.</summary>
public sealed class ProgressBar : Component, IArranged
{
    public float Value
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public Sprite Foreground { get; set; } = null!;

    /// <summary>Rides on the right end of the fill.</summary>
    public SceneObject? Thumb { get; set; }

    void IArranged.Arrange()
    {
        Foreground.Fill = Value;
        if (Thumb == null)
            return;
        var track = Foreground.Rect;
        Thumb.Position = Foreground.Owner.ToWorld(new Vector3(float.Lerp(track.Min.X, track.Max.X, Value), track.Center.Y, 0));
    }
}
