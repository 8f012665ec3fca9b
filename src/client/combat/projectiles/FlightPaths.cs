using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

/// <summary>The shapes of the flight paths and size curves that skills give to projectiles.</summary>
public static class FlightPaths
{
    public const int SmallWeaveFrames = 20;
    public const int BigWeaveFrames = 40;

    /// <summary>The heading of the zigzag in each frame of its cycle, relative to the aim.</summary>
    public static ReadOnlySpan<float> Fold => [-45, -45, 45, 45, 45, 45, -45, -45];

    /// <summary>The heading of the square wave in each frame of its cycle, relative to the aim.</summary>
    public static ReadOnlySpan<float> RightAngle => [90, 90, 90, 0, 0, 0, -90, -90, -90, -90, -90, -90, 0, 0, 0, 90, 90, 90];

    /// <summary>The turn in one frame of an S-curve: left for a quarter of the cycle, right for a half, left again.</summary>
    public static float Weave(int frame, int cycle) =>
        frame >= cycle ? 0 : frame >= cycle / 4 && frame < cycle * 3 / 4 ? 6 : -6;

    /// <summary>The size after a share of the range, or null where the size is left alone.</summary>
    public static float? SizeFactor(ESkillType curve, float progress) => curve switch
    {
        Scale_Big2Small => Math.Max(3 * MathF.Cos(progress * MathF.PI / 2), 1),
        Scale_Small2Big => Math.Max(2 * MathF.Sin(progress * MathF.PI / 2), 1),
        Scale_Random => (progress * 3) switch
        {
            < 1 and var thirds => Math.Max((1 - thirds) * 3, 1),
            < 2 and var thirds => 1 + (thirds - 1) * 2,
            <= 3 and var thirds => Math.Max((3 - thirds) * 3, 1),
            _ => null,
        },
        _ => null,
    };
}
