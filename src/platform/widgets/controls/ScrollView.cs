namespace Velmoro.Platform;

/// <summary>
/// Moves a child object, by drag and wheel, behind the clipping <see cref="Panel"/> on its own object. It measures the
/// widgets in that child by itself, and starts with their top (or left) edge at its own.
/// </summary>
public sealed class ScrollView : Control, IArranged
{
    private const float WheelStep = 110;
    private const float Friction = 0.94f;
    private const float SpringPerFrame = 0.22f;
    private const float DragBeyondEnd = 0.35f;
    private const float ShortestThumb = 36;

    private float _offset;
    private float _speed;
    private float _dragged;
    private float _wheelLeft;

    /// <summary>What moves; by default the first child.</summary>
    public SceneObject? Content { get; set; }

    public bool Horizontal { get; set; }

    /// <summary>The room before the first widget and after the last.</summary>
    public float Padding { get; set; } = 12;

    /// <summary>Centres content that is too short to scroll.</summary>
    public bool CentersShortContent { get; set; }

    /// <summary>
    /// The thumb of a scroll bar. Its parent's widget is the track, which is hidden while there is nothing to scroll.
    /// </summary>
    public Widget? Thumb { get; set; }

    /// <summary>How far it has scrolled, from 0 to <see cref="Range"/>.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            (_speed, _wheelLeft) = (0, 0);
            _offset = Math.Clamp(value, 0, Range);
        }
    }

    /// <summary>How much longer the content is than the view.</summary>
    public float Range => Math.Max(0, Surplus(MeasureContent()));

    private Rect View => Require<Panel>().Rect;

    private SceneObject? Moved => Content ?? (Owner.Children.Count > 0 ? Owner.Children[0] : null);

    /// <summary>Goes back to the start.</summary>
    public void ResetPosition() => Offset = 0;

    void IArranged.Arrange()
    {
        var content = MeasureContent();
        Glide(Math.Max(0, Surplus(content)));
        Place(content);
    }

    internal void Wheel(float notches) => (_speed, _wheelLeft) = (0, _wheelLeft - notches * WheelStep);

    protected internal override void WhenPressed(Vector2 point) => (_speed, _wheelLeft) = (0, 0);

    protected internal override void WhenDragged(Vector2 point, Vector2 step)
    {
        var panel = Require<Panel>();
        _dragged -= Along(panel.ToLocal(point) - panel.ToLocal(point - step));
    }

    protected override void WhenCreated() => Owner.GetOrAdd<Panel>().Clips = true;

    // A widget stands for all that is below it, so that a spinning or pulsing decoration does not shake the list.
    private static Rect? Measure(SceneObject node)
    {
        if (node.Get<Widget>() is { Enabled: true } widget and not Panel)
            return widget.Rect;

        Rect? bounds = null;
        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.IsActiveSelf || child.IsDoomed || Measure(child) is not { } own)
                continue;
            var (scale, position) = (child.LocalScale.AsVector2(), child.LocalPosition.AsVector2());
            var placed = own.Transform(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(position));
            bounds = bounds?.Union(placed) ?? placed;
        }
        return bounds;
    }

    private Rect MeasureContent()
    {
        if (Moved is not { } moved)
            return default;
        (moved.Get<Grid>() as IArranged)?.Arrange();
        return (Measure(moved) ?? default).Transform(Matrix3x2.CreateScale(moved.LocalScale.AsVector2()));
    }

    /// <summary>A distance in reading direction: rightward or downward.</summary>
    private float Along(Vector2 distance) => Horizontal ? distance.X : -distance.Y;

    private float Surplus(Rect content) => Math.Abs(Along(content.Size)) + 2 * Padding - Math.Abs(Along(View.Size));

    private void Glide(float range)
    {
        float beyond = _offset - Math.Clamp(_offset, 0, range);
        if (IsPressed)
        {
            _offset += beyond == 0 ? _dragged : _dragged * DragBeyondEnd;
            _speed = float.Lerp(_speed, _dragged, 0.5f);
        }
        else if (beyond != 0)
        {
            _offset -= Math.Abs(beyond) < 0.5f ? beyond : beyond * SpringPerFrame;
            _speed = 0;
        }
        else
        {
            float wheeled = Math.Abs(_wheelLeft) < 1 ? _wheelLeft : _wheelLeft * SpringPerFrame;
            _offset = Math.Clamp(_offset + _dragged + _speed + wheeled, 0, range);
            _wheelLeft -= wheeled;
            _speed = Math.Abs(_speed) < 0.1f ? 0 : _speed * Friction;
        }
        _dragged = 0;
    }

    private void Place(Rect content)
    {
        if (Moved is not { } moved)
            return;
        float surplus = Surplus(content);
        float lead = Padding - _offset - (CentersShortContent ? Math.Min(surplus, 0) / 2 : 0);
        var place = Horizontal
            ? moved.LocalPosition with { X = View.Min.X + lead - content.Min.X }
            : moved.LocalPosition with { Y = View.Max.Y - lead - content.Max.Y };
        if (moved.LocalPosition != place)
            moved.LocalPosition = place;
        if (Thumb != null)
            PlaceThumb(Thumb, surplus);
    }

    private void PlaceThumb(Widget thumb, float surplus)
    {
        var track = thumb.Owner.Parent!.Require<Widget>();
        track.Enabled = thumb.Enabled = surplus > 0;
        if (surplus <= 0)
            return;
        float view = Math.Abs(Along(View.Size)), room = Math.Abs(Along(track.Size));
        float length = MathF.Round(Math.Max(room * view / (view + surplus), ShortestThumb));
        float shift = (Math.Clamp(_offset / surplus, 0, 1) - 0.5f) * (room - length);
        thumb.Size = Horizontal ? track.Size with { X = length } : track.Size with { Y = length };
        var direction = Horizontal ? Vector2.UnitX : -Vector2.UnitY;
        thumb.Owner.LocalPosition = new Vector3(track.Rect.Center + direction * shift, 0);
    }
}
