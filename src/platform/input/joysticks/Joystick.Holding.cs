namespace Velmoro.Platform;

// How a drag, the keys or the mouse take hold of the stick. A pointer goes before the keys.
public sealed partial class Joystick
{
    private Vector2 _pointer;
    private bool _pointerIsOverWorld;
    private Vector2 _lastAim = Vector2.UnitX;

    protected internal override bool KeepsDrags => true;

    protected internal override void WhenPressed(Vector2 point)
    {
        (_pointer, _pointerIsOverWorld) = (point, Ui.HitTest(point) is null);
        TakeHold(PointerAxes());
    }

    protected internal override void WhenDragged(Vector2 point, Vector2 step) => _pointer = point;

    // A tap or a flick can be over within one frame, and must still aim before it lets go.
    protected internal override void WhenReleased()
    {
        Move(PointerAxes());
        LetGo();
    }

    protected override void WhenEnabled()
    {
        if (FollowsMouse)
            App.State<PointerRouter>().WorldListener = Owner;
    }

    protected override void EveryPhysicsStep()
    {
        if ((IsPressed ? PointerAxes() : KeyAxes()) is not { } axes)
        {
            LetGo();
            return;
        }
        TakeHold(axes);
        Move(axes);
    }

    protected override void WhenDisabled() => LetGo();

    // Letting go would fire a last shot into a scene that is being torn down.
    protected override void WhenAppQuits() => IsHeld = false;

    /// <summary>The way from the aim's origin to the cursor, over the ground: x is the world's x, and y its z.</summary>
    private static Vector2 TowardCursor(Vector2 cursor)
    {
        if (Camera.Main is not { } camera)
            return cursor;
        var origin = AimOrigin?.Position ?? camera.ScreenToGround(Vector2.Zero);
        var way = camera.ScreenToGround(cursor, origin.Y) - origin;
        return new Vector2(way.X, way.Z);
    }

    private Vector2? KeyAxes() =>
        FollowsKeys && Input.Axes != Vector2.Zero && Ui.Focus is null ? Vector2.Normalize(Input.Axes) : null;

    private Vector2 PointerAxes()
    {
        var axes = _pointerIsOverWorld ? TowardCursor(_pointer) : Owner.ToLocal(new Vector3(_pointer, 0)).AsVector2() / Reach;
        float length = axes.Length();

        // An aim must point somewhere, also with the cursor right on the hero.
        if (length == 0)
            return FollowsMouse ? _lastAim : Vector2.Zero;
        _lastAim = axes / length;
        return _pointerIsOverWorld || length > 1 ? _lastAim : axes;
    }

    private void TakeHold(Vector2 axes)
    {
        if (IsHeld)
            return;
        IsHeld = true;
        Report(Shared.Started, axes);
    }

    private void Move(Vector2 axes)
    {
        if (IsHeld)
            Report(Shared.Moved, axes);
    }

    private void LetGo()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        Report(Shared.Ended, Vector2.Zero);
    }

    private void Report(Action<JoystickMove>? handlers, Vector2 axes)
    {
        Knob?.LocalPosition = new Vector3(axes * Reach, 0);
        Log.Guard(handlers, new JoystickMove(Owner.Name, axes));
    }
}
