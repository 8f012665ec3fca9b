namespace Velmoro.Harness;

// What is on the screen.
public sealed partial class ScriptedPlayer
{
    /// <summary>The texts of the labels that are drawn, from back to front. Those behind a later panel count too.</summary>
    public IReadOnlyList<string> Texts => [.. VisibleLabels().Select(label => label.Text)];

    /// <summary>
    /// The one object whose path ends as given, an active one if there is any. Steps may be left out:
    /// "HomePanel/play" finds "UIRoot/HomePanel/bottom/play".
    /// </summary>
    public SceneObject Find(string path)
    {
        var all = Matching(path).ToList();
        return (all.Exists(each => each.IsActive) ? all.FindAll(each => each.IsActive) : all) switch
        {
            [var only] => only,
            [] => throw new InvalidOperationException($"There is no '{path}'."),
            var several => throw new InvalidOperationException($"'{path}' could be {string.Join(" or ", several)}."),
        };
    }

    public bool IsShown(string path) => Matching(path).Any(each => each.IsActive);

    /// <summary>The text of the label on an object or below it.</summary>
    public string TextOf(string path) =>
        Find(path).GetInChildren<Label>()?.Text ?? throw new InvalidOperationException($"'{path}' has no label.");

    /// <summary>Whether a label that is drawn contains this text.</summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public void WaitFor(string path, float withinSeconds = 10) =>
        WaitUntil(() => IsShown(path), withinSeconds, $"'{path}' is shown");

    public void WaitForText(string text, float withinSeconds = 10) =>
        WaitUntil(() => Sees(text), withinSeconds, $"\"{text}\" is shown");

    public List<Label> VisibleLabels()
    {
        App.MakeCurrent();
        return [.. ClickSpot.VisibleWidgets().Select(placed => placed.Widget).OfType<Label>().Where(label => label.Text != "")];
    }

    /// <summary>Every control that would answer a click this very frame, and a point at which it would.</summary>
    public List<(SceneObject Control, Vector2 Point)> ReachableControls()
    {
        App.MakeCurrent();
        return
        [
            .. ClickSpot.VisibleWidgets().Select(placed => placed.Target).OfType<SceneObject>().Distinct()
                .Select(ClickSpot.Of)
                .Where(spot => spot.Obstacle is null && Ui.HitTest(spot.Point) == spot.Target)
                .Select(spot => (spot.Target, spot.Point)),
        ];
    }

    private static bool Matches(SceneObject? node, ReadOnlySpan<string> steps)
    {
        if (node?.Name != steps[^1])
            return false;
        int left = steps.Length - 1;
        for (node = node.Parent; node is not null && left > 0; node = node.Parent)
        {
            if (node.Name == steps[left - 1])
                left--;
        }
        return left == 0;
    }

    private IEnumerable<SceneObject> Matching(string path)
    {
        App.MakeCurrent();
        string[] steps = path.Split('/');
        return Scene.AllObjects().Where(each => Matches(each, steps));
    }
}
