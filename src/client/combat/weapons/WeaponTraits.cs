/*
 * Answers fixed questions about a weapon skill by table lookup and keeps no state. ArrowEvent asks
 * about the hand with handType, about held blades with meleeType, and about the firing sound with
 * the projectile's own type. The attack clip takes two steps, AttackKind and then AttackClip. An
 * unlisted skill raises no error: it passes for an ordinary bow and arrow, or for the fire in
 * melee, so a new weapon has to be checked against each table.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

/// <summary>What a weapon skill means for the hand that holds it: template, grip, clip and sound.</summary>
public static class WeaponTraits
{
    /// <summary>
    /// TYPE_END takes the fallback too, so a fighter without a weapon skill holds the plain arrow.
    /// HoldProjectile attaches the template once for each forward projectile, guns included.
    /// </summary>
    public static string HandPath(ESkillType type) => type switch
    {
        Change_LaserCannon or Change_BigLascon => "player/zhuangbei/char_qiang",
        Change_Track => "prefab/arrowhand/arrow_genzong",
        Special_Sniper => "prefab/arrowhand/arrow_juji",
        Change_Boomerang => "prefab/arrowhand/arrow_huixuan",
        Change_FireBall or Change_MonsterFireBall => "prefab/arrowhand/arrow_fireball",
        Change_Sickle => "prefab/arrowhand/arrow_sickle",
        Change_Shuriken => "prefab/arrowhand/arrow_shuriken",
        Change_Dumbbell => "prefab/arrowhand/arrow_dumbbell",
        Change_BombCircle or Change_BombCross => "prefab/arrowhand/arrow_bombcircle",
        ChangeTop_gift => "player/weapon/hand_baoxiang",
        Change_Cross => "prefab/arrowhand/arrow_cross",
        Change_Javelin => "prefab/arrowhand/arrow_biaoqiang",
        Change_Trap => "prefab/arrowhand/arrow_shoujia",
        Change_Crescent => "player/zhuangbei/char_taidao",
        Change_BlowArrow => "prefab/arrowhand/arrow_blowarrow",
        Change_ElectricBall => "prefab/arrowhand/arrow_dianciqiu",
        Change_SnowBall => "prefab/arrowhand/arrow_snowball",
        Change_FireCracker => "prefab/arrowhand/arrow_firecracker",
        _ => "prefab/arrowhand/arrow",
    };

    /// <summary>The weapon that stays in the hand; the sickle has none, for each of its swings makes its own blades.</summary>
    public static string? MeleePath(ESkillType type) => type switch
    {
        Melee_Sickle => null,
        Melee_LightSaber => "player/zhuangbei/char_guangjian",
        Melee_GoldenCudgel => "prefab/arrow/arrow_jingubang",
        _ => "prefab/arrow/arrow_fire",
    };

    /// <summary>
    /// Lists the exceptions, so a skill not named here shows the bow. checkHandWeapon also hides
    /// the bow for melee weapons, whatever this answers.
    /// </summary>
    public static bool NeedsBow(ESkillType handType) => handType is not (
        Change_LaserCannon or Change_Radial or Change_FireBall or Change_Sickle or Change_Shuriken or Change_Dumbbell
        or Change_BombCircle or ChangeTop_gift or Change_BombCross or Change_Cross or Change_BigLascon or Change_Thunder
        or Change_Javelin or Change_Trap or Change_Crescent or Change_BlowArrow or Change_ElectricBall or Change_SnowBall
        or Change_FireCracker or Change_MonsterFireBall);

    /// <summary>False for guns and blades, where the hand holds the weapon itself and not its next projectile.</summary>
    public static bool LeavesHand(ESkillType handType) =>
        handType is not (Change_LaserCannon or Change_BigLascon or Change_Crescent or Change_BlowArrow);

    /// <summary>
    /// The kind decides more than the clip: a Throw holds its volley back until the clip ends,
    /// while the others fire on the release. Bow is the fallback and does not mean that a bow is
    /// shown; the snow ball gets Bow here but false from NeedsBow.
    /// </summary>
    public static EAttackKind AttackKind(ESkillType handType) => handType switch
    {
        Change_FireBall or Change_Sickle or Change_Dumbbell or Change_BombCircle or ChangeTop_gift or Change_BombCross
            or Change_Cross or Change_Trap or Change_MonsterFireBall => EAttackKind.Throw,
        Change_Crescent => EAttackKind.Knife,
        Change_Javelin => EAttackKind.Javelin,
        Change_Shuriken => EAttackKind.Shuriken,
        Change_LaserCannon => EAttackKind.Gun,
        Change_BlowArrow => EAttackKind.Dart,
        _ => EAttackKind.Bow,
    };

    /// <summary>
    /// Bow has no line of its own and gets its clip from the fallback.
    /// </summary>
    public static string AttackClip(EAttackKind kind) => kind switch
    {
        EAttackKind.Throw => "attack2",
        EAttackKind.Knife => "knifeAttack",
        EAttackKind.Javelin => "javelinAttack_b",
        EAttackKind.Shuriken => "ShurikenAttack_b",
        EAttackKind.Gun => "GunAttack",
        EAttackKind.Dart => "DartAttack",
        _ => "attack",
    };

    /// <summary>
    /// createArrows plays this once a wave, however many projectiles leave, so 3 waves sound three
    /// times.
    /// </summary>
    public static (string Name, float Volume) FiringSound(ESkillType projectileType) => projectileType switch
    {
        Change_LaserCannon or Change_BigLascon => ("lasercannon", 0.2f),
        Change_FireBall or Change_MonsterFireBall => ("fireball", 0.5f),
        Change_Shuriken => ("shuriken", 0.5f),
        Change_Dumbbell => ("sickle_dumbbell_fly", 0.5f),
        Change_ElectricBall => ("electricball", 0.5f),
        Change_SnowBall => ("arrow_fly2", 0.5f),
        Change_FireCracker => ("Firecracker", 0.5f),
        _ => ("arrow_fly1", 0.5f),
    };
}
