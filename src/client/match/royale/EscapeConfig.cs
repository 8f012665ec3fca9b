namespace Velmoro.Client;

/// <summary>The plan of the battle royale's poison circle.</summary>
public static class EscapeConfig
{
    public const float smokeStartRadius = 90, smokeEndRadius = 0;

    /// <summary>The seconds at which the circle starts and stops shrinking.</summary>
    public static readonly IReadOnlyList<int> escapeTime = [0, 45, 60, 100, 110, 150, 160, 200, 210, 250, 255, 300, 310];

    /// <summary>The radii at which the circle rests.</summary>
    public static readonly IReadOnlyList<float> somkeRadius = [smokeStartRadius, 50, 35, 25, 15, 8, smokeEndRadius];

    /// <summary>The seconds that it takes to shrink to each of them.</summary>
    public static readonly IReadOnlyList<int> somkeTweenTime = [0, 15, 10, 10, 10, 5, 10];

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
