namespace Velmoro.Server;

/// <summary>How a stand-in or a monster shoots. The numbers are the clients', so that what they show is what hits.</summary>
/// <param name="Angles">Of each shot of a wave, in degrees from the aim; the first <paramref name="Forward"/> echo.</param>
public sealed record Weapon(
    float Damage, float Range, float Speed, float Interval, IReadOnlyList<float> Angles, int Forward, int Waves)
{
    private const float BaseDamage = 25;
    private const float BaseRange = 6;
    private const float MonsterRange = 8;
    private const float BaseSpeed = 30;
    private const float BaseInterval = 0.5f;
    private const float WidestFanGap = 18;
    private const int SmallestFan = 3;

    public static Weapon Of(Fighter fighter)
    {
        var skills = fighter.Skills;
        int forward = 1 + skills.Count(SkillIds.TwinShots);
        float gap = forward < SmallestFan ? 0 : WidestFanGap - forward;
        var fan = Enumerable.Range(0, forward).Select(i => ((forward - 1) / 2f - i) * gap);
        float range = (BaseRange + skills.Sum(SkillIds.Range)) * skills.Factor(skill => skill.ModiDistance);
        return new Weapon(
            fighter.Monster?.Damage ?? (BaseDamage + skills.Sum(SkillIds.Damage)) * skills.Factor(skill => skill.ModiHit),
            fighter.Monster is null ? range : MonsterRange,
            (BaseSpeed + skills.Sum(SkillIds.ShotSpeed)) * skills.Factor(skill => skill.ModiArrowSpeed),
            fighter.Monster?.SecondsBetweenShots ?? BaseInterval / skills.Factor(skill => skill.ModiHitInter),
            [.. fan, .. SkillIds.SideShots.Where(shot => skills.Holds(shot.Skill)).Select(shot => shot.Degrees)],
            forward,
            skills.Holds(SkillIds.EchoShot) ? 2 : 1);
    }
}
