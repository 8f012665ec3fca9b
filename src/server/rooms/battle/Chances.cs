/*
 * Extends Random with the draws that battle code shares, so that each result comes from the
 * generator that the caller passes in.
 */
namespace Velmoro.Server;

/// <summary>The kinds of random draw that a battle makes.</summary>
internal static class Chances
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static T[] Shuffled<T>(this Random random, IEnumerable<T> items)
    {
        T[] shuffled = [.. items];
        random.Shuffle(shuffled);
        return shuffled;
    }

    /// <summary>
    /// NextSingle stays below 1, so 1 always succeeds and 0 never does.
    /// </summary>
    public static bool Chance(this Random random, float probability) => random.NextSingle() < probability;

    public static float Between(this Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());

    public static Vector2 Direction(this Random random) => Vector2.UnitX.Turned(random.Between(0, 360));
}
