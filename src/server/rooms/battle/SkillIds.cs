namespace Velmoro.Server;

/// <summary>The skills whose effects are the server's business, by effect. Their amounts are in the skill table.</summary>
public static class SkillIds
{
    public const int Stealth = 18;
    public const int StandFirm = 24;
    public const int Thorns = 26;
    public const int ArcherPet = 41;
    public const int ArrowWard = 140;
    public const int Shield = 158;
    public const int HealOnKill = 178;
    public const int MonsterFireball = 350;
    public const int Revive = 401;
    public const int Regeneration = 504;
    public const int HealOnLevelUp = 601;

    public static ReadOnlySpan<int> BetterHearts => [19, 1019];

    public static ReadOnlySpan<int> BetterGems => [20, 1020];

    public static ReadOnlySpan<int> Defence => [29, 81, 82];

    public static ReadOnlySpan<int> Armour => [72, 121, 502, 503];

    public static ReadOnlySpan<int> OrbitingShields => [33, 118];

    public static ReadOnlySpan<int> OrbitingBlades => [34, 119, 132];

    public static ReadOnlySpan<int> Pets => [ArcherPet, 42, 43, 44, 45, 46, 47, 95];

    // The rest matter only to the server's own fighters: a player's client works them out itself.
    public const int EchoShot = 3;
    public const int LeftSlant = 4;
    public const int RightSlant = 5;

    public static ReadOnlySpan<int> TwinShots => [1, 103];

    public static ReadOnlySpan<int> Damage => [27, 73, 74, 75];

    public static ReadOnlySpan<int> MaxHp => [28, 77, 78, 79];

    public static ReadOnlySpan<int> Range => [30, 83];

    public static ReadOnlySpan<int> ShotSpeed => [32, 87];

    /// <summary>The skills that add a shot at an angle to the aim.</summary>
    public static readonly (int Skill, float Degrees)[] SideShots =
        [(2, 180), (LeftSlant, -45), (RightSlant, 45), (6, -90), (7, 90)];

    /// <summary>All that a stand-in may learn: the server plays each of them out in full.</summary>
    public static readonly int[] Simulated =
    [
        .. TwinShots, EchoShot, .. SideShots.Select(shot => shot.Skill), .. Damage, .. MaxHp, .. Range, .. ShotSpeed, .. Defence,
        .. OrbitingShields, .. QuickDraws, BetterHearts[0], BetterGems[0], OrbitingBlades[0], ArcherPet, Shield, HealOnKill,
        Regeneration, HealOnLevelUp,
    ];

    private static ReadOnlySpan<int> QuickDraws => [31, 85];
}
