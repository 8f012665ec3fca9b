namespace Velmoro.Platform;

/// <summary>Reports clicks and presses on any widget, handing over the object that got them.</summary>
public sealed class PointerListener : Control
{
    public Action<SceneObject>? OnClick { get; set; }

    /// <summary>Called with true when a press begins and with false when it ends.</summary>
    public Action<SceneObject, bool>? OnPress { get; set; }

    /// <summary>Called whenever a press is dragged, with whether it is still over the object.</summary>
    public Action<SceneObject, bool>? OnDragOver { get; set; }

    /// <summary>The object's listener, added when it has none: <c>PointerListener.On(item).OnClick = Choose;</c></summary>
    public static PointerListener On(SceneObject target) => target.GetOrAdd<PointerListener>();

    protected internal override void WhenPressed(Vector2 point) => OnPress?.Invoke(Owner, true);

    protected internal override void WhenDragged(Vector2 point, Vector2 step) =>
        OnDragOver?.Invoke(Owner, Ui.HitTest(point) == Owner);

    protected internal override void WhenReleased() => OnPress?.Invoke(Owner, false);

    protected internal override void WhenClicked() => OnClick?.Invoke(Owner);
}
