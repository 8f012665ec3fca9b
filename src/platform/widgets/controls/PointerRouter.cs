/*
 * Turns the frame's input events into calls on controls: pointer events by hit test, wheel events
 * to the scroll view around their point, and the rest to the focused input field. A press runs
 * from BeginPress through Drag to EndPress, and _presses holds one entry per pointer meanwhile.
 * The entry keeps the controls that were grabbed, so they go on hearing drags after the pointer
 * has left them. Release adds the click, while a cancel or a FocusLostEvent ends the press without
 * one. Input focus and hover are settled after the events, from the state these leave behind.
 */
namespace Velmoro.Platform;

/// <summary>Hands the frame's input to the controls under it, as they were last drawn.</summary>
internal sealed class PointerRouter() : FrameSystem(FramePhase.Input)
{
    /// <summary>How far a press must move before a scroll view takes it away from a button.</summary>
    private const float DragThreshold = 10;

    private readonly Dictionary<int, Press> _presses = [];
    private Vector2? _mouse;
    private SceneObject? _hovered;

    /// <summary>What a click opens or closes is hit-tested only from the next frame on, so this frame takes no other.</summary>
    private bool _hasClicked;

    /// <summary>The object whose controls hear a press of the mouse that no widget takes.</summary>
    public SceneObject? WorldListener { get; set; }

    protected override void Step()
    {
        _hasClicked = false;
        foreach (var inputEvent in Input.Events)
            Route(inputEvent);
        if (Ui.Focus is { } focus && IsCovered(focus))
            focus.HasFocus = false;
        // While the mouse holds a press on an object, the hover stays there even if the pointer
        // moves off. This runs each frame, so it also notices widgets that move under a resting
        // mouse.
        Hover(_mouse is { } point ? _presses.GetValueOrDefault(PointerEvent.Mouse)?.Target ?? Ui.HitTest(point) : null);
    }

    /// <summary>
    /// Only a panel that the field does not lie within counts as cover, so a plain widget on top
    /// leaves the focus alone.
    /// </summary>
    private static bool IsCovered(InputField field) =>
        Ui.HitTest(field.Owner.Position.AsVector2()) is { } top && top.Get<Panel>() is not null && !field.Owner.IsWithin(top);

    private static List<Control> ControlsOf(SceneObject? target)
    {
        List<Control> controls = target == null ? [] : [.. target.Components.OfType<Control>().Where(each => each.IsRunning)];
        // One running control that is not interactable silences the others on its object.
        // BeginPress still records the press with its target, so nothing beneath receives it
        // instead.
        return controls.TrueForAll(each => each.Interactable) ? controls : [];
    }

    private static ScrollView? ScrollViewAround(SceneObject? target) =>
        target?.GetInParents<ScrollView>() is { IsRunning: true, Interactable: true } view ? view : null;

    private static void Grab(Control control, Vector2 point)
    {
        control.IsPressed = true;
        Log.Guard(control.WhenPressed, point);
    }

    private static void LetGo(Control control)
    {
        control.IsPressed = false;
        if (control != null)
            Log.Guard(control.WhenReleased);
    }

    private static void MarkHovered(SceneObject? target, bool hovered)
    {
        foreach (var control in target?.Components.OfType<Control>() ?? [])
            control.IsHovered = hovered;
    }

    private void Route(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case PointerEvent pointer:
                Route(pointer);
                break;
            case WheelEvent wheel:
                ScrollViewAround(Ui.HitTest(wheel.Point))?.Wheel(wheel.Notches.Y - wheel.Notches.X);
                break;
            case FocusLostEvent:
                _mouse = null;
                foreach (int pointer in _presses.Keys.ToArray())
                    EndPress(pointer);
                break;
            default:
                Ui.Focus?.Take(inputEvent);
                break;
        }
    }

    private void Route(PointerEvent pointer)
    {
        _mouse = pointer.Pointer == PointerEvent.Mouse ? pointer.Point : null;
        switch (pointer.Phase)
        {
            case PointerPhase.Down: BeginPress(pointer); break;
            case PointerPhase.Move: Drag(pointer); break;
            case PointerPhase.Up: Release(pointer); break;
            case PointerPhase.Cancel: EndPress(pointer.Pointer); break;
        }
    }

    private void BeginPress(PointerEvent pointer)
    {
        // A second Down without an Up between would otherwise overwrite the entry and leave its
        // controls marked as pressed.
        EndPress(pointer.Pointer);
        var target = Ui.HitTest(pointer.Point);
        // Must come before the controls are grabbed, since an input field takes the focus in its
        // WhenPressed.
        if (Ui.Focus is { } focus && focus.Owner != target)
            focus.HasFocus = false;

        // A second finger on a held button must not click it twice.
        var listener = target is null && pointer.Pointer == PointerEvent.Mouse ? WorldListener : target;
        var controls = ControlsOf(listener).FindAll(control => !control.IsPressed);
        _presses[pointer.Pointer] = new Press(target, controls, pointer.Point) { Last = pointer.Point };
        foreach (var control in controls)
            Grab(control, pointer.Point);
    }

    private void Drag(PointerEvent pointer)
    {
        if (!_presses.TryGetValue(pointer.Pointer, out var press))
            return;
        if (Vector2.Distance(pointer.Point, press.Start) > DragThreshold
            && !press.Controls.Exists(control => control.KeepsDrags || control is ScrollView)
            && ScrollViewAround(press.Target) is { Range: > 0, IsPressed: false } view)
        {
            EndPress(pointer.Pointer);
            // Starting again from the first point gives the view the whole way so far: after moves
            // of 4 and then 8 in one direction, its first step is 12. The controls held before
            // were released without a click.
            _presses[pointer.Pointer] = press = new Press(view.Owner, [view], press.Start) { Last = press.Start };
            Grab(view, press.Start);
        }

        var step = pointer.Point - press.Last;
        press.Last = pointer.Point;
        foreach (var control in press.Controls.Where(control => control.IsRunning))
            Log.Guard(() => control.WhenDragged(pointer.Point, step));
    }

    private void Release(PointerEvent pointer)
    {
        if (EndPress(pointer.Pointer) is not { } press)
            return;
        bool isClick = press.Target != null && !_hasClicked && Ui.HitTest(pointer.Point) == press.Target;
        // Looked up afresh because WhenReleased has just run and may have changed the controls;
        // the filter leaves out those that this press never grabbed.
        var clicked = isClick ? ControlsOf(press.Target).FindAll(press.Controls.Contains) : [];

        // Letting go of a stick must not cost the other hand its click.
        _hasClicked |= clicked.Exists(control => !control.KeepsDrags);
        Ui.RaiseTouched();
        foreach (var control in clicked)
            Log.Guard(control.WhenClicked);
    }

    private Press? EndPress(int pointer)
    {
        if (_presses.Remove(pointer, out var press))
            press.Controls.ForEach(LetGo);
        // Null when the pointer had no press, as when a cancel came before its Up; Release then
        // raises neither touch nor click.
        return press;
    }

    private void Hover(SceneObject? target)
    {
        if (ReferenceEquals(target, _hovered))
            return;
        MarkHovered(_hovered, false);
        MarkHovered(_hovered = target, true);
    }

    private sealed record Press(SceneObject? Target, List<Control> Controls, Vector2 Start)
    {
        public Vector2 Last { get; set; }
    }
}
