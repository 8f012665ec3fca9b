namespace Velmoro.Client;

/// <summary>The seeker that throws shurikens dead straight.</summary>
public sealed class BabyShuriken() : SeekerBaby(0.5f, 0, aimError: 0)
{
    protected override ESkillType Weapon => ESkillType.Change_Shuriken;

    protected override string ShotName => "babyShuriken";

    /// <summary>They only look like shurikens, and fly and hit as plain arrows do.</summary>
    protected override void Arm(ArrowController shot)
    {
        shot.setArrowType(ESkillType.TYPE_END);
        shot.arrowImageType = Weapon;
    }
}
