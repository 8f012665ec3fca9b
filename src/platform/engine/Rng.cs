namespace Velmoro.Platform;

/// <summary>The application's seeded random numbers. Main thread only.</summary>
public static class Rng
{
    /// <summary>A number from 0 to 1.</summary>
    public static float Value => App.Current.Random.NextSingle();

    /// <summary>An integer from <paramref name="from"/> up to but without <paramref name="to"/>; the bound when both are equal.</summary>
    public static int Range(int from, int to) =>
        from <= to ? App.Current.Random.Next(from, to) : App.Current.Random.Next(to + 1, from + 1);

    public static float Range(float from, float to) => from + (to - from) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
