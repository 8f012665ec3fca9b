/*
 * Rebuilds the list of placed widgets from nothing on each Step, by a depth-first walk from the
 * roots. Each visit first runs the object's IArranged components, then folds its opacity, clip,
 * layer, shade and click target into an Inherited value. That value is passed on by copy, so what
 * one child changes never reaches its siblings. Widgets gather in one list per layer, and Step
 * joins these in layer order at the end. HitTest and IsBlockedAbove read what the last Step left
 * behind.
 */
using System.Runtime.InteropServices;

namespace Velmoro.Platform;

/// <summary>
/// Walks the widget trees once a frame and lists their widgets from back to front, for painting and for hit-testing.
/// </summary>
internal sealed class WidgetLayout() : FrameSystem(FramePhase.Layout)
{
    /// <summary>
    /// Indexed by the number of a UiLayer, so those numbers must run from 0 without gaps.
    /// </summary>
    private readonly List<PlacedWidget>[] _layers = [.. Enum.GetValues<UiLayer>().Select(_ => new List<PlacedWidget>())];
    private readonly List<PlacedWidget> _placed = [];

    // The sorted children of every object on the way down, one stretch after another.
    private readonly List<(int Depth, SceneObject Child)> _waiting = [];

    public List<UiRoot> Roots { get; } = [];

    /// <summary>
    /// A view into the list's own storage: use it up before the next Step, which clears and refills
    /// that list.
    /// </summary>
    public ReadOnlySpan<PlacedWidget> Placed => CollectionsMarshal.AsSpan(_placed);

    /// <summary>Whether a panel of a layer above this one took every click in the last frame.</summary>
    public bool IsBlockedAbove(UiLayer layer)
    {
        for (int above = (int)layer + 1; above < _layers.Length; above++)
        {
            if (_layers[above].Exists(placed => placed is { Widget: Panel { Blocks: true, Clips: false }, Target: not null }))
                return true;
        }
        return false;
    }

    public SceneObject? HitTest(Vector2 point)
    {
        // Goes from front to back, so of two overlapping widgets the one painted later gets the
        // click.
        for (int i = _placed.Count - 1; i >= 0; i--)
        {
            var (widget, rect, _, clip, _, _, target) = _placed[i];
            if (target is null || !widget.IsRunning)
                continue;
            // A blocking panel that does not clip takes the click wherever it falls, even outside
            // its rectangle.
            if (widget is Panel { Blocks: true, Clips: false } || (clip.Contains(point) && rect.Contains(widget.ToLocal(point))))
                return target;
        }
        return null;
    }

    protected override void Step()
    {
        _waiting.Clear();
        _placed.Clear();
        foreach (var layer in _layers)
            layer.Clear();
        foreach (var root in Roots)
            Visit(root.Owner, new Inherited(root.Layer, Ui.Screen, Matrix3x2.Identity), isRoot: true);
        foreach (var layer in _layers)
            _placed.AddRange(layer);
    }

    private static Widget? Arrange(SceneObject node, ref Inherited state)
    {
        state.Alpha *= node.Opacity;
        Widget? first = null;
        bool hasControl = false;
        var components = node.Components;
        // Arranging comes before the visit to the children, so they are placed at the positions
        // and sizes set here in the same frame.
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
                continue;
            (component as IArranged)?.Arrange();
            if (component is Widget widget)
            {
                first ??= widget;
                state.PassThrough(widget);
            }
            else if (component is Control control)
            {
                hasControl = true;
                state.PassThrough(control);
            }
        }
        if (hasControl)
            state.Target = node;
        return first;
    }

    private void Visit(SceneObject node, Inherited state, bool isRoot = false)
    {
        var widget = Arrange(node, ref state);
        var target = state.Target;

        // A control with a widget of its own is hit there; one without is hit on the widgets below it.
        if (widget is not null)
            state.Target = null;

        // Nested visits add their stretches behind this one and remove them before they return, so
        // the indices from first to end stay valid throughout.
        int first = _waiting.Count;
        SortChildren(node, isRoot);
        int next = first, end = _waiting.Count;
        // Children of negative depth are placed before the object's own widgets and so lie behind
        // them; the others follow in front.
        for (; next < end && _waiting[next].Depth < 0; next++)
            Visit(_waiting[next].Child, state);
        if (widget is not null)
            Place(node, target, state);
        for (; next < end; next++)
            Visit(_waiting[next].Child, state);
        _waiting.RemoveRange(first, end - first);
    }

    private void Place(SceneObject node, SceneObject? target, in Inherited state)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget { IsRunning: true } widget)
                continue;
            var shade = widget is Sprite { Grey: true } ? Shade.Grey : state.Shade;
            // A blocking widget catches clicks even at alpha 0, while any other lets them through
            // once it is fully transparent.
            var clicked = widget.Blocks ? node : state.Alpha > 0 ? target : null;
            _layers[(int)state.Layer].Add(
                new PlacedWidget(widget, widget.Rect, widget.ToScreen * state.Nudge, state.Clip, state.Alpha, shade, clicked));
        }
    }

    private void SortChildren(SceneObject parent, bool isRoot)
    {
        int first = _waiting.Count;
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].IsActiveSelf)
                continue;
            int depth = isRoot ? 0 : children[i].Get<Widget>()?.Depth ?? 0;
            int place = _waiting.Count;
            // Stops at an equal depth, so ties keep the order of the children: depths 0, -1, 0
            // become -1, 0, 0, with the first 0 still ahead of the second.
            while (place > first && _waiting[place - 1].Depth > depth)
                place--;
            _waiting.Insert(place, (depth, children[i]));
        }
    }

    /// <param name="Nudge">How a hovered or pressed button shifts its widgets, without touching their objects.</param>
    private record struct Inherited(UiLayer Layer, Rect Clip, Matrix3x2 Nudge, float Alpha = 1, Shade Shade = Shade.Normal)
    {
        public SceneObject? Target { get; set; }

        public void PassThrough(Widget widget)
        {
            Alpha *= widget.Alpha;
            if (widget is not Panel panel)
                return;
            Layer = panel.Layer ?? Layer;
            // Intersecting means that a nested panel can only narrow the clip, never widen it.
            if (panel.Clips)
                Clip = Clip.Intersect(panel.ScreenRect);
        }

        public void PassThrough(Control control)
        {
            if (control is not Button button)
                return;
            Nudge = button.Nudge * Nudge;
            // A button in its normal state keeps the shade from above, so it still looks pressed
            // inside a pressed one.
            if (button.Shade != Shade.Normal)
                Shade = button.Shade;
        }
    }
}
