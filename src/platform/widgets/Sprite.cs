namespace Velmoro.Platform;

/// <summary>The direction in which a growing <see cref="Sprite.Fill"/> uncovers the picture.</summary>
public enum FillDirection { Right, Left, Up, Down, Clockwise, CounterClockwise }

/// <summary>A widget that shows a <see cref="Platform.Picture"/>, at the picture's own size unless given another.</summary>
public sealed class Sprite : Widget
{
    public Picture? Picture { get; set; }

    /// <summary>The picture by name. An empty name shows nothing, and so does an unknown one, with a warning.</summary>
    public string SpriteName
    {
        get => Picture?.Name ?? "";
        set => Picture = Picture.Named(value);
    }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>Drains the colour from the picture, for what is locked or used up.</summary>
    public bool Grey { get; set; }

    public override Picture? Appearance => Picture;

    protected override Vector2 Measure() => (Box, Picture) switch
    {
        (_, null) => Box,
        ({ X: 0, Y: 0 }, _) => Picture.Size,
        ({ X: 0 }, _) => Box with { X = Picture.Stretches ? Picture.Size.X : Box.Y * Picture.Size.X / Picture.Size.Y },
        ({ Y: 0 }, _) => Box with { Y = Picture.Stretches ? Picture.Size.Y : Box.X * Picture.Size.Y / Picture.Size.X },
        _ => Box,
    };
}
