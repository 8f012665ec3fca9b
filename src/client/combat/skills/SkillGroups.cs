using System.Collections.Frozen;
using System.Collections.Immutable;
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

/// <summary>The sets of skills that offers and swaps treat alike.</summary>
public static class SkillGroups
{
    /// <summary>Weapons of which a hero holds one at a time: a new weapon sends the old one back to the offer pool.</summary>
    public static readonly ImmutableArray<ESkillType> SwappedProjectiles =
    [
        Change_BombCircle, Change_BombCross, Change_Boomerang, Change_Cross, Change_Dumbbell, Change_FireBall,
        Change_LaserCannon, Change_BigLascon, Change_Radial, Change_Shuriken, Change_Sickle, Special_Sniper, Change_Track,
        Change_Javelin, Change_Trap, Change_Crescent, Change_BlowArrow, Change_ElectricBall, Change_SnowBall, Change_FireCracker,
    ];

    /// <inheritdoc cref="SwappedProjectiles"/>
    public static readonly ImmutableArray<ESkillType> SwappedHandWeapons = [Melee_LightSaber, Melee_Sickle, Melee_GoldenCudgel];

    public static readonly ImmutableArray<ESkillType> SwappedTrajectories =
        [Trajectory_CurveSmall, Trajectory_Fold, Trajectory_Around];

    private static readonly FrozenSet<ESkillType> Weapons =
    [
        Change_RotateBall, Change_LaserCannon, Change_BigArrow, Change_Track, Change_Sputter, Change_Radial, Change_Boomerang,
        Change_FireBall, Change_Sickle, Change_Shuriken, Change_Wave, Change_Dumbbell, Change_BombCircle, ChangeTop_gift,
        Change_BombCross, Barrage_Gatlin, Change_Cross, Melee_Fire, Melee_LightSaber, Melee_Sickle, Change_BigLascon,
        Change_Electric, Change_KiBlast, Change_Thunder, Change_Javelin, Change_Trap, Change_Crescent, Change_BlowArrow,
        Change_ElectricBall, Melee_GoldenCudgel, Change_SnowBall, Change_FireCracker,
    ];

    private static readonly ImmutableArray<ImmutableArray<ESkillType>> OfferFamilies =
    [
        [Arrow_Forward, Arrow_Forwardd1, Arrow_Forwardd2, Arrow_Forwardd3, Arrow_Forwardd4, Arrow_Forwardd5],
        [Arrow_Up, Arrow_Up1, Arrow_Up2],
        [Arrow_Backward, Arrow_Backward1, Arrow_Backward2, Arrow_Backward3, Arrow_Backward4, Arrow_Backward5],
        [Arrow_Continue, Arrow_Continue1, Arrow_Continue2, Arrow_Continue3],
        [Ability_AddMaxHp1, Ability_AddMaxHp2, Ability_AddMaxHp3, Ability_AddMaxHp4, Ability_AddMaxHp5],
        [Ability_Speed, Ability_Speed2],
        [Ability_AddDistance1, Ability_AddDistance2, Ability_AddDistance3],
        [ArenaLow_Garment, ArenaLow_Garment1],
        [Ability_AddHit1, Ability_AddHit2, Ability_AddHit3, Ability_AddHit4, Ability_AddHit5],
        [Get_Shield, Get_Shield1],
        [Get_Bodyguard, Get_Bodyguard1],
        [Special_Hawkeye1, Special_Hawkeye2],
    ];

    private static readonly FrozenDictionary<ESkillType, ESkillType> FamilyHeads =
        OfferFamilies.SelectMany(family => family, (family, id) => KeyValuePair.Create(id, family[0])).ToFrozenDictionary();

    /// <summary>A reel never offers three of these at once.</summary>
    public static bool IsWeapon(this ESkillType id) => Weapons.Contains(id);

    /// <summary>Grants another spin instead of teaching the hero anything.</summary>
    public static bool IsReroll(this ESkillType id) => id is >= Special_RandomAgain1 and <= Special_RandomAgain5;

    /// <summary>The first skill of the id's offer family, or the id itself. A reel shows at most one skill of a family.</summary>
    public static ESkillType OfferFamily(this ESkillType id) => FamilyHeads.GetValueOrDefault(id, id);
}
