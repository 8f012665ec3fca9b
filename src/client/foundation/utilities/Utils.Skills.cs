/*
 * Turns a weapon's skill type into the facts other code needs about it: its projectile's template
 * path, the skill that reduces its damage, and whether it is the top arrow; a last helper rolls a
 * skill's chance. The two switches are independent and neither fails on a type it does not list,
 * so a new weapon left out of them flies as the plain arrow and has no reducing skill. TYPE_END
 * has two meanings: passed in as the weapon it gives Dec_Throw, while as a result it means that no
 * skill applies. Only the roll reads shared state, the rate in SkillManager's list.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

public static partial class Utils
{
    /// <summary>The template of a weapon's projectile.</summary>
    public static string getArrowPath(ESkillType weapon) => weapon switch
    {
        Change_LaserCannon => "prefab/arrow/arrow_jiguang",
        Change_BigArrow => "prefab/arrow/arrow_big",
        Change_Track => "prefab/arrow/arrow_genzong",
        Change_Radial => "prefab/arrow/arrow_dici",
        Special_Sniper => "prefab/arrow/arrow_juji",
        Change_Boomerang => "prefab/arrow/arrow_huixuan",
        Change_FireBall => "prefab/arrowImage/arrow_fireball",
        Change_Sickle => "prefab/arrowImage/arrow_sickle",
        Change_Shuriken => "prefab/arrowImage/arrow_shuriken",
        Change_Wave => "prefab/arrowImage/arrow_wave",
        Change_Dumbbell => "prefab/arrowImage/arrow_dumbbell",
        Change_BombCircle or Change_BombCross => "prefab/arrow/arrow_bombcircle",
        ChangeTop_gift => "player/weapon/baoxiang",
        Change_Cross => "prefab/arrowImage/arrow_cross",
        Change_BigLascon => "prefab/arrow/arrow_siwangjiguang",
        Change_Electric => "prefab/arrow/arrow_liuhuanghuo",
        Change_Javelin => "prefab/arrow/arrow_biaoqiang",
        Change_Trap => "prefab/arrow/arrow_shoujia",
        Change_Crescent => "prefab/arrow/arrow_taidao",
        Change_BlowArrow => "prefab/arrow/arrow_blowarrow",
        Change_ElectricBall => "prefab/arrow/arrow_dianciqiu",
        Melee_GoldenCudgel => "prefab/arrow/arrow_jingubang",
        Change_SnowBall => "prefab/arrow/arrow_snowball",
        Change_FireCracker => "prefab/arrow/arrow_firecracker",
        Change_MonsterFireBall => "prefab/arrowImage/arrow_fireball_monster",
        _ => "prefab/arrow/arrow",
    };

    /// <summary>The skill that reduces a weapon's damage; <see cref="TYPE_END"/> when none does.</summary>
    public static ESkillType getSkillDecType(ESkillType weapon) => weapon switch
    {
        TYPE_END or Change_LaserCannon or Change_Track or Change_Boomerang or Change_FireBall or Change_Sickle or Change_Shuriken
            or Change_Dumbbell or Change_BombCircle or Change_BombCross or Change_Cross or Change_Javelin => Dec_Throw,
        Melee_Fire or Melee_LightSaber or Melee_Sickle or Change_Crescent or Melee_GoldenCudgel => Dec_Melee,
        Change_Radial or ChangeTop_gift or Change_Trap => Dec_Trap,
        _ => TYPE_END,
    };

    /// <summary>
    /// True for ChangeTop_gift alone, the one weapon whose template in getArrowPath lies outside
    /// the prefab folders; getSkillDecType puts it under Dec_Trap with Change_Radial and
    /// Change_Trap, for which this is false.
    /// </summary>
    public static bool isTopArrow(ESkillType weapon) => weapon == ChangeTop_gift;

    /// <summary>Draws against a skill's own chance.</summary>
    public static bool getRandom(ESkillType skill) => Rng.Value < SkillManager.Instance.m_SkillList[skill].rate;
}
