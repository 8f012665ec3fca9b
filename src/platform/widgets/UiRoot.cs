namespace Velmoro.Platform;

/// <summary>
/// The top of a tree of widgets. Leave its object at the origin and unscaled: the world x and y of what is below it
/// are then its place on the virtual screen.
/// </summary>
public sealed class UiRoot : Component
{
    /// <summary>The layer of everything that no <see cref="Panel"/> puts elsewhere.</summary>
    public UiLayer Layer { get; set; } = UiLayer.Panels;

    protected override void WhenEnabled()
    {
        App.State<WidgetLayout>().Roots.Add(this);
        App.State<PointerRouter>();
    }

    protected override void WhenDisabled() => App.State<WidgetLayout>().Roots.Remove(this);
}
