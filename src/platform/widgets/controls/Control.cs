namespace Velmoro.Platform;

/// <summary>
/// A component that hears the pointer: over the widget on its object or, when that has none, over the widgets below it.
/// Points are on the virtual screen.
/// </summary>
public abstract class Control : Component
{
    /// <summary>While one control of an object is not interactable, the object swallows clicks without answering them.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>True for a control that follows drags itself, so that a scroll view around it leaves them alone.</summary>
    protected internal virtual bool KeepsDrags => false;

    protected internal virtual void WhenPressed(Vector2 point) { }

    protected internal virtual void WhenDragged(Vector2 point, Vector2 step) { }

    /// <summary>Ends every press, before its click if it has one.</summary>
    protected internal virtual void WhenReleased() { }

    /// <summary>After a press that ended on the object it began on.</summary>
    protected internal virtual void WhenClicked() { }
}
