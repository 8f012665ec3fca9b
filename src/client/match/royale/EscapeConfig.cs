namespace Velmoro.Client;

/// <summary>The plan of the battle royale's poison circle.</summary>
public static class EscapeConfig
{
    /// <summary>The seconds at which the circle starts and stops shrinking.</summary>
    public static readonly IReadOnlyList<int> escapeTime = [0, 45, 60, 100, 110, 150, 160, 200, 210, 250, 255, 300, 310];

    // TODO: the radii and the times of each stage.

    /// <summary>The stages as the pairing reply gives them.</summary>
    public static List<ToxicSmogInfo>? toxicSmogInfos
    {
        get => App.State<State>().toxicSmogInfos;
        set => App.State<State>().toxicSmogInfos = value;
    }

    private sealed class State
    {
        public List<ToxicSmogInfo>? toxicSmogInfos;
    }
}
