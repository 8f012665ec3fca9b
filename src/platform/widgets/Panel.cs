namespace Velmoro.Platform;

/// <summary>The layers of the screen, from back to front. Within one, what comes later in the tree is in front.</summary>
public enum UiLayer { World, Hud, Panels, Loading, Tips, Host }

/// <summary>
/// A group of widgets, as large as the screen unless given a size. Panels directly under the root lie in the order in which
/// they were opened, whatever their depth. One that <see cref="Widget.Blocks"/> and does not clip blocks the whole screen.
/// </summary>
public sealed class Panel : Widget
{
    public Panel() => Size = Ui.Screen.Size;

    /// <summary>Lifts or sinks the panel out of its parent's layer.</summary>
    public UiLayer? Layer { get; set; }

    /// <summary>Cuts what is below it, and the clicks on that, to its rectangle.</summary>
    public bool Clips { get; set; }
}
