using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Harness;

/// <summary>
/// Records, after each frame, what the window would show of the world: the grounds it draws, and every frame in which the
/// world is seen without one, with the route being played and the panel on top.
/// </summary>
public sealed class WorldWatch
{
    /// <summary>The objects whose ground the world has shown, by path.</summary>
    public HashSet<string> GroundsShown { get; } = [];

    /// <summary>How many frames showed the world with no ground, by route and the panel then on top.</summary>
    public Dictionary<string, int> GroundlessFrames { get; } = [];

    /// <summary>The route that the next frames belong to.</summary>
    public string Route { get; set; } = "";

    /// <summary>Steps the application, then looks at what it would draw.</summary>
    public void Step(App app)
    {
        app.Step();
        if (!FrameComposer.ShowsWorld)
            return;
        if (RenderList.Current.Ground is { } ground)
            GroundsShown.Add(ground.Owner.Path);
        else
            CountGroundless($"{Route}: {UIManager.GetStackTopUIType()}");
    }

    /// <summary>Each kind of frame that showed the world without its ground, and how many did; null where none did.</summary>
    public string? Groundless => GroundlessFrames.Count == 0 ? null : string.Join(", ", GroundlessFrames);

    private void CountGroundless(string frame) =>
        GroundlessFrames[frame] = GroundlessFrames.GetValueOrDefault(frame) + 1;
}
