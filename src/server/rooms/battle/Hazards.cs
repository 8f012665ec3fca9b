/*
 * Works out where saws and spikes are from the battle's elapsed seconds alone, so no hazard keeps
 * state between steps. The battle calls Touch for each fighter on the field; it looks for a harm
 * at the fighter's position and passes the damage to Battle.Hurt. The fighter's NumbUntil spaces
 * out repeated hits, whichever hazard dealt the last one.
 */
namespace Velmoro.Server;

/// <summary>The map's spikes and saws, which follow nothing but the battle's clock.</summary>
public static class Hazards
{
    private const float SpikeCycleSeconds = 4.5f;
    private const float SpikesDownSeconds = 3;
    private const float SpikeDamage = 15;
    private const float SawSpeed = 4;
    private const float SawDamage = 20;
    private const int NumbMilliseconds = 500;

    /// <summary>All spikes move together, since a client keeps one state for them.</summary>
    public static bool AreSpikesUp(float elapsed) => elapsed % SpikeCycleSeconds >= SpikesDownSeconds;

    /// <summary>A saw runs to and fro along its rail.</summary>
    public static (Vector2 Position, Vector2 Heading) SawOn(SawRail rail, float elapsed)
    {
        float length = rail.From.DistanceTo(rail.To);
        // Covers the way there and back: on a rail of length 10, 4 seconds give 16 % 20 = 16,
        // which is 6 back from the far end. Length 0 would make the remainder NaN.
        float run = length > 0 ? elapsed * SawSpeed % (2 * length) : 0;
        var outward = rail.From.Toward(rail.To);
        return run <= length ? (rail.From + outward * run, outward) : (rail.To - outward * (run - length), -outward);
    }

    internal static void Touch(Battle battle, Fighter fighter)
    {
        if (fighter.Monster is not null || battle.Now < fighter.NumbUntil || HarmAt(battle, fighter) is not { } harm)
            return;
        fighter.NumbUntil = battle.Now + NumbMilliseconds;
        battle.Hurt(fighter, harm == Harm.Saw ? SawDamage : SpikeDamage, harm);
    }

    private static Harm? HarmAt(Battle battle, Fighter fighter)
    {
        foreach (var rail in battle.Terrain.Map.Saws)
        {
            if (SawOn(rail, battle.Elapsed).Position.DistanceTo(fighter.Position) < ArenaMap.SawRadius + fighter.Radius)
                return Harm.Saw;
        }
        return AreSpikesUp(battle.Elapsed) && battle.Terrain.HasSpikes(fighter.Position) ? Harm.Spikes : null;
    }
}
