namespace Velmoro.Server;

/// <summary>The shields and blades that circle a hero. Here as in every client, they turn with the server's clock.</summary>
internal static class Orbits
{
    public const float BladeDamage = 10;

    private const int MillisecondsPerTurn = 3_600;
    private const float ShieldOrbit = 1;
    private const float ShieldReach = 0.45f;
    private const float BladeOrbit = 2;
    private const float BladeReach = 0.3f;

    /// <summary>Whether one of a hero's shields, of which the second is opposite the first, covers a place.</summary>
    public static bool Shields(Fighter hero, Vector2 place, long now)
    {
        int shields = hero.Skills.Orbiters.Count == 0 ? 0 : hero.Skills.Count(SkillIds.OrbitingShields);
        for (int i = 0; i < shields; i++)
        {
            var shield = hero.Position + Vector2.UnitY.Turned(Angle(now) + 180 * i) * ShieldOrbit;
            if (shield.DistanceTo(place) < ShieldReach)
                return true;
        }
        return false;
    }

    /// <summary>Whether the first blade of a hero touches someone.</summary>
    public static bool Cuts(Fighter hero, Fighter target, long now)
    {
        var blade = hero.Position + Vector2.UnitX.Turned(-Angle(now)) * BladeOrbit;
        return blade.DistanceTo(target.Position) < BladeReach + target.Radius;
    }

    private static float Angle(long now) => now % MillisecondsPerTurn * 360f / MillisecondsPerTurn;
}
