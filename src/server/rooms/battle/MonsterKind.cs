/*
 * Reads the numbered columns of one table row into a monster's traits, once at construction, while
 * Scale is derived from SizeClass on demand.
 */
namespace Velmoro.Server;

/// <summary>A row of the monster table.</summary>
public sealed class MonsterKind(TableRow row)
{
    private const int StandsAndShoots = 1;

    public bool StaysPut { get; } = row.Int(1) == StandsAndShoots;

    /// <summary>On the wire: 1 is the largest, 2 the middle one.</summary>
    public int SizeClass { get; } = row.Int(2) switch { >= 3 => 1, 2 => 2, _ => 3 };

    /// <summary>
    /// Fighter multiplies its body radius of 0.5 by this, so the largest kind has a radius of 1.
    /// </summary>
    public float Scale => SizeClass switch { 1 => 2, 2 => 1.5f, _ => 1 };

    /// <summary>
    /// A number other than 2 or 3 falls back to the plain fireball.
    /// </summary>
    public IReadOnlyList<int> Skills { get; } = row.Int(3) switch
    {
        2 => [SkillIds.MonsterFireball, SkillIds.LeftSlant, SkillIds.RightSlant],
        3 => [SkillIds.MonsterFireball, SkillIds.EchoShot],
        _ => [SkillIds.MonsterFireball],
    };

    public float SecondsBetweenShots { get; } = (float)row.Number(4);

    public float Damage { get; } = (float)row.Number(6);

    public int SkinId { get; } = row.Int(9);

    public float HitPoints { get; } = (float)row.Number(10);

    public int Experience { get; } = row.Int(11);

    public float CommonDropChance { get; } = (float)row.Number(12);

    public float RareDropChance { get; } = (float)row.Number(13);
}
