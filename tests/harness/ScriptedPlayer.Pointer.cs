namespace Velmoro.Harness;

// The mouse. Points are on the virtual screen: origin at the centre, y up.
public sealed partial class ScriptedPlayer
{
    /// <summary>How long a click waits for its target to slide in, be uncovered or scroll into view.</summary>
    private const float PatienceSeconds = 5;

    private const float ArenaAimDistance = 2;

    private Vector2 _mouse;
    private Joystick? _aimStick;

    /// <summary>Clicks the one reachable object that matches a path; see <see cref="Find"/>.</summary>
    public void Click(string path) => Click($"'{path}'", () => Matching(path));

    /// <summary>Clicks the one reachable control that shows this text.</summary>
    public void ClickText(string text) =>
        Click($"\"{text}\"", () => VisibleLabels().Where(label => label.Text == text).Select(label => label.Owner));

    public void Click(SceneObject target) => Click($"'{target}'", () => target != null ? [target] : []);

    /// <summary>Clicks whatever is at a point, if anything.</summary>
    public void ClickAt(Vector2 point) =>
        Send(new PointerEvent(PointerPhase.Down, _mouse = point), new PointerEvent(PointerPhase.Up, point));

    /// <summary>Whether <see cref="Click(string)"/> would find its target this very frame.</summary>
    public bool CanClick(string path) => Matching(path).Any(target => ClickSpot.Of(target).Obstacle is null);

    public void MouseDown(Vector2 point) => Send(new PointerEvent(PointerPhase.Down, _mouse = point));

    public void MoveMouse(Vector2 point) => Send(new PointerEvent(PointerPhase.Move, _mouse = point));

    public void MouseUp() => Send(new PointerEvent(PointerPhase.Up, _mouse));

    public void Wheel(string path, float notches) => Send(new WheelEvent(CenterOf(path), new Vector2(0, notches)));

    /// <summary>Drags from the middle of an object, stays there for <paramref name="hold"/> seconds and lets go.</summary>
    public void Drag(string path, Vector2 by, float hold = 0) => Drag(CenterOf(path), by, hold);

    public void Drag(Vector2 from, Vector2 by, float hold = 0)
    {
        const int Steps = 8;
        MouseDown(from);
        for (int step = 1; step <= Steps; step++)
            MoveMouse(from + by * step / Steps);
        Wait(hold);
        MouseUp();
    }

    /// <summary>Holds the mouse button over the arena, in line from the hero to a point. <see cref="MouseUp"/> fires.</summary>
    public void AimAt(Vector3 point)
    {
        if (Aim(point) is { } obstacle)
            throw new InvalidOperationException($"Cannot aim: {obstacle}.");
    }

    /// <summary>As <see cref="AimAt"/>, but answers false, and steps no frame, when a person could not aim now.</summary>
    public bool TryAimAt(Vector3 point) => Aim(point) is null;

    /// <summary>Aims for a time and lets go.</summary>
    public void ShootAt(Vector3 point, float holdSeconds = 0.1f)
    {
        AimAt(point);
        Wait(holdSeconds);
        MouseUp();
    }

    /// <summary>Answers what prevents the aim, if anything.</summary>
    private string? Aim(Vector3 point)
    {
        App.MakeCurrent();
        if (Camera.Main is not { } camera)
            return "there is no camera";
        var origin = Joystick.AimOrigin?.Position ?? camera.ScreenToGround(Vector2.Zero);

        // Close to the hero, since the point itself may be off the screen or under a widget.
        var cursor = camera.WorldToScreen(origin + Vector3.Normalize((point - origin) with { Y = 0 }) * ArenaAimDistance);
        if (_aimStick == null || !_aimStick.IsRunning)
            _aimStick = Scene.FindAll<Joystick>().Find(stick => stick is { FollowsMouse: true, IsRunning: true });
        if (_aimStick == null)
            return "the attack stick is hidden or disabled";
        if (!_aimStick.IsPressed && Ui.HitTest(cursor) is { } cover)
            return $"the arena is covered by '{cover}'";
        Send(new PointerEvent(_aimStick.IsPressed ? PointerPhase.Move : PointerPhase.Down, _mouse = cursor));
        return null;
    }

    private void Click(string description, Func<IEnumerable<SceneObject>> candidates)
    {
        App.MakeCurrent();
        for (int framesLeft = Clock.FramesFor(PatienceSeconds); ; framesLeft--)
        {
            var spots = candidates().Select(ClickSpot.Of).ToList();
            var reachable = spots.Where(spot => spot.Obstacle is null).DistinctBy(spot => Ui.HitTest(spot.Point)).ToList();
            if (reachable is [var only])
            {
                ClickAt(only.Point);
                return;
            }
            if (reachable.Count > 1 || framesLeft == 0)
                throw new InvalidOperationException($"Cannot click {description}: {Explain(spots, reachable)}.");
            if (spots.Where(spot => spot.Target.IsActive).ToList() is [var shown])
                ScrollToward(shown.Target);
            Step();
        }
    }

    private string Explain(List<ClickSpot> spots, List<ClickSpot> reachable) => (spots.Count, reachable.Count) switch
    {
        (0, _) => $"there is no such thing. The screen says: {string.Join(" | ", Texts)}",
        (_, 0) => string.Join("; ", spots.Select(spot => $"'{spot.Target}' {spot.Obstacle}")),
        _ => $"it could be {string.Join(" or ", reachable.Select(spot => $"'{spot.Target}'"))}",
    };

    private static void ScrollToward(SceneObject target)
    {
        const float NotchesPerFrame = 0.3f;
        if (target.Parent?.GetInParents<ScrollView>() is not { } view)
            return;
        var window = view.Require<Panel>().ScreenRect;
        var way = target.Position.AsVector2() - window.Center;
        float notches = Math.Sign(view.Horizontal ? -way.X : way.Y) * NotchesPerFrame;
        if (!window.Contains(target.Position.AsVector2()))
            Input.Post(new WheelEvent(window.Center, new Vector2(0, notches)));
    }

    private Vector2 CenterOf(string path) => Find(path) is var target && target.Get<Widget>() is { } widget
        ? widget.ScreenRect.Center
        : target.Position.AsVector2();
}
