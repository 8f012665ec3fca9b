namespace Velmoro.Client;

/// <summary>The escort that throws a fireball to either side of the aim.</summary>
public sealed class BabyOblique() : EscortBaby(-0.5f, 0.5f)
{
    private const float Spread = 45;

    protected override ESkillType Weapon => ESkillType.Change_FireBall;

    protected override bool FacesItsShots => false;

    protected override bool ReplaysTimeZero => false;

    protected override void Fire(float angle)
    {
        base.Fire(angle - Spread);
        base.Fire(angle + Spread);
    }
}
