namespace Velmoro.Server;

// A stand-in's skills, and the blade and the pet that some of them bring.
public sealed partial class StandInBrain
{
    private const int CutMilliseconds = 300;
    private const float PetDistance = 1.3f;
    private const float PetEagerness = 6;
    private const int PetShotMilliseconds = 1_000;

    /// <summary>Like a player, it has one pick for each level, the first included.</summary>
    private void PickSkill()
    {
        if (Self.Skills.Picks.Count >= Self.Level)
            return;
        Battle.Teach(Self, Random.Pick([.. SkillIds.Simulated.Except(Self.Skills.Held)]), isPick: true);
        Weapon = Weapon.Of(Self);
    }

    private void MindCompanions()
    {
        foreach (var pet in Self.Pets)
        {
            var atHeel = Self.Position - Self.Aim.Turned(45) * PetDistance;
            var place = Vector2.Lerp(pet.Pose.Position, atHeel, PetEagerness * Battle.Delta);
            pet.Pose = pet.Pose with { Position = place, Heading = Self.Aim };
        }
        if (Self.Skills.Count(SkillIds.OrbitingBlades) > 0 && !Battle.Venue.Settings.Peaceful)
            Cut();
    }

    private void Cut()
    {
        foreach (var other in Battle.Fighters)
        {
            if (!other.IsFoeOf(Self) || Battle.Now < other.NumbUntil || !Orbits.Cuts(Self, other, Battle.Now))
                continue;
            other.NumbUntil = Battle.Now + CutMilliseconds;
            Battle.Hurt(other, Orbits.BladeDamage, Self);
        }
    }

    /// <summary>The archer pet shoots along with its owner, and the same way.</summary>
    protected override void WhenFired()
    {
        if (Self.Pets is not [var pet] || Battle.Now - pet.Pose.ShotTime < PetShotMilliseconds)
            return;
        var skill = Self.Skills.Find(pet.SkillId)!;
        var bow = Weapon with { Range = (float)skill.value1, Speed = (float)skill.value2, Damage = (float)skill.value3 };
        Battle.Shots.Launch(Self, pet.Pose.Position, Self.Aim, bow);

        // Its angle is the yaw of a hero's body, which looks along its own x axis.
        float angle = -float.RadiansToDegrees(MathF.Atan2(Self.Aim.Y, Self.Aim.X));
        pet.Pose = pet.Pose with { ShotAngle = angle, ShotTime = Battle.Now };
    }
}
