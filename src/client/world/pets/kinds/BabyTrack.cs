namespace Velmoro.Client;

/// <summary>The seeker whose arrows steer.</summary>
public sealed class BabyTrack() : SeekerBaby(0, 0.5f, aimError: 15)
{
    protected override ESkillType Weapon => ESkillType.Change_Track;
}
