namespace Velmoro.Client;

/// <summary>The seeker that throws sickles, rather wildly.</summary>
public sealed class BabySickle() : SeekerBaby(-0.5f, 0, aimError: 30)
{
    protected override ESkillType Weapon => ESkillType.Change_Sickle;
}
