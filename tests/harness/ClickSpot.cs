/*
 * Finds where a click on an object would land by hit-testing the centre of each visible widget
 * inside it. A null Obstacle means the click gets through; otherwise it says why not, and Point is
 * the default when nothing was visible to test.
 */
namespace Velmoro.Harness;

/// <summary>Where a player would click an object, or what keeps them from it.</summary>
internal sealed record ClickSpot(SceneObject Target, Vector2 Point, string? Obstacle)
{
    public static ClickSpot Of(SceneObject target)
    {
        if (!target.IsActive)
            return new ClickSpot(target, default, "is hidden");

        var spots = VisibleWidgets()
            .Where(placed => placed.Widget.Owner.IsWithin(target))
            .Select(placed => VisiblePart(placed).Center)
            .Select(point => new ClickSpot(target, point, ObstacleAt(point, target)))
            .ToList();
        // With no free spot, the first one's obstacle speaks for them all.
        return spots.Find(spot => spot.Obstacle is null) ?? spots.FirstOrDefault()
            ?? new ClickSpot(target, default, "is off the screen, scrolled away or transparent");
    }

    public static IEnumerable<PlacedWidget> VisibleWidgets() =>
        Ui.Placed.ToArray().Where(placed => placed.Widget.IsRunning && placed.Alpha > 0 && !VisiblePart(placed).IsEmpty);

    /// <summary>
    /// Clipping moves the click: a widget spanning x 0 to 100 but clipped at 40 is clicked at 20.
    /// </summary>
    private static Rect VisiblePart(PlacedWidget placed) => placed.Widget.ScreenRect.Intersect(placed.Clip);

    private static string? ObstacleAt(Vector2 point, SceneObject target)
    {
        const string Deaf = "does not answer clicks";
        if (Ui.HitTest(point) is not { } hit)
            return Deaf;

        // A caption stands for the button around it, and a plain holder for the button in it.
        bool standsForHit = ControlsOf(target).Count == 0 && (target.IsWithin(hit) || hit.IsWithin(target));
        // A target with a running control of its own must be hit itself, so even its own child
        // counts as cover.
        if (hit != target && !standsForHit)
            return $"is covered by '{hit}'";
        // One control that is not interactable disables the whole object.
        return ControlsOf(hit) switch
        {
            [] or [ScrollView] => Deaf,
            var controls => controls.TrueForAll(control => control.Interactable) ? null : "is disabled",
        };
    }

    private static List<Control> ControlsOf(SceneObject owner) =>
        [.. owner.Components.OfType<Control>().Where(control => control.IsRunning)];
}
