namespace Velmoro.Platform;

/// <summary>The axes along which a widget takes the size of the widget above it.</summary>
[Flags]
public enum Stretch { None = 0, Width = 1, Height = 2, Both = Width | Height }

/// <summary>
/// A rectangle of the screen under a <see cref="UiRoot"/>. A plain widget draws nothing: it is a box or a click area.
/// </summary>
public class Widget : Component, ITinted, IArranged
{
    private Color? _color;
    private Vector2? _anchoredAt;

    /// <summary>The size it takes. An axis that was never set, or set to 0, follows the content.</summary>
    public Vector2 Size
    {
        get => Measure();
        set => Box = value;
    }

    public float Width
    {
        get => Size.X;
        set => Box = Box with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Box = Box with { Y = value };
    }

    /// <summary>The point of the rectangle that lies on the object's position.</summary>
    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>Tints this widget alone, but its alpha also fades everything below it.</summary>
    public Color Color
    {
        get => _color ?? DefaultColor;
        set => _color = value;
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Siblings are drawn by rising depth, equal ones in their order. A negative depth goes behind the parent.</summary>
    public int Depth { get; set; }

    /// <summary>Swallows the clicks that would reach what is drawn under it.</summary>
    public bool Blocks { get; set; }

    public Stretch Stretch { get; set; }

    /// <summary>The room that <see cref="Stretch"/> leaves at each side; a negative margin reaches beyond.</summary>
    public Vector2 Margin { get; set; }

    /// <summary>Keeps the object on a point of the widget above it, moved by <see cref="Offset"/>.</summary>
    public Pivot? Anchor { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            var min = -size * Pivot.Share();
            return new Rect(min, min + size);
        }
    }

    /// <summary>The rectangle on the virtual screen.</summary>
    public Rect ScreenRect => Rect.Transform(ToScreen);

    /// <summary>What fills the rectangle, if anything.</summary>
    public virtual Picture? Appearance => null;

    /// <summary>What the painter multiplies <see cref="Appearance"/> by, alpha aside.</summary>
    public virtual Color Tint => Color;

    internal Matrix3x2 ToScreen
    {
        get
        {
            ref readonly var world = ref Owner.LocalToWorld;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    /// <summary>The size that was asked for.</summary>
    protected Vector2 Box { get; set; }

    protected virtual Color DefaultColor => Color.White;

    /// <summary>
    /// A point of the virtual screen in the object's own space; not a number while the widget is scaled to nothing.
    /// </summary>
    public Vector2 ToLocal(Vector2 screenPoint)
    {
        Matrix3x2.Invert(ToScreen, out var inverse);
        return Vector2.Transform(screenPoint, inverse);
    }

    void IArranged.Arrange()
    {
        if (Stretch == Stretch.None && Anchor is null)
            return;
        var above = Owner.Parent?.GetInParents<Widget>()?.Rect ?? Ui.Screen;
        var room = Vector2.Max(above.Size - 2 * Margin, Vector2.One);
        Box = new Vector2((Stretch & Stretch.Width) != 0 ? room.X : Box.X, (Stretch & Stretch.Height) != 0 ? room.Y : Box.Y);
        if (Anchor is { } anchor)
            MoveOnce(above.PointAt(anchor) + Offset);
        else if (Stretch == Stretch.Both)
            MoveOnce(above.Center - Rect.Center + Offset);
    }

    protected virtual Vector2 Measure() => Box;

    // Only a change of the target moves the object, which leaves it free for tweens in between.
    private void MoveOnce(Vector2 position)
    {
        if (_anchoredAt != position)
            Owner.LocalPosition = new Vector3(position, Owner.LocalPosition.Z);
        _anchoredAt = position;
    }
}
