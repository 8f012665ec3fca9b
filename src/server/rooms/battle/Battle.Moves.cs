namespace Velmoro.Server;

// What the players' clients decide, and the battle accepts.
public sealed partial class Battle
{
    private const float HitPointsPerCell = 25;

    /// <summary>More than all skills together can give. Every client draws a mark for each cell of a bar.</summary>
    private const float MostHitPoints = 2_000;

    private int _lastPetId;

    public void Accept(Fighter hero, ReportedMove move)
    {
        // A client that has no hero at the moment sends placeholders.
        if (hero.IsAlive && !move.AsksToRespawn)
            Follow(hero, move);
        if (IsOver)
            return;

        hero.AsksToRespawn = move.AsksToRespawn && !hero.IsAlive;
        Teach(hero, move.SkillId, move.IsPick);
        if (hero.IsAlive)
            Pickups.Eat(hero, move.EatenId);
        Exchange(hero, move);
    }

    /// <summary>An id that is not in the skill table teaches nothing.</summary>
    public void Teach(Fighter fighter, int skillId, bool isPick)
    {
        if (!Venue.Tables.Skills.TryGetValue(skillId, out var skill) || !fighter.Skills.Add(skill, isPick))
            return;
        AddPetFor(fighter, skillId);
        if (skillId == SkillIds.Shield)
            fighter.Shield = MathF.Min((float)skill.value1 * HitPointsPerCell, fighter.MaxHp);
        if (!fighter.IsPlayer && SkillIds.MaxHp.Contains(skillId))
            fighter.SetMaxHp(fighter.MaxHp + (float)skill.value1);
    }

    private void AddPetFor(Fighter owner, int skillId)
    {
        if (!SkillIds.Pets.Contains(skillId))
            return;
        _lastPetId = _lastPetId % short.MaxValue + 1;
        owner.Pets.Add(new Pet(_lastPetId, skillId) { Pose = new PetPose(owner.Position, owner.Aim, 0, 0) });
    }

    private void Follow(Fighter hero, ReportedMove move)
    {
        var place = Terrain.Clamp(move.Position);
        hero.Glide.NoteReport(hero.Position.DistanceTo(place), move.Timestamp);
        (hero.Position, hero.IsMoving) = (place, move.IsMoving);
        (hero.Aim, hero.ShotTime) = (move.Aim, move.ShotTime);
        hero.SetMaxHp(Math.Clamp(move.MaxHp, 1, MostHitPoints));
        foreach (var (id, pose) in move.Pets)
            hero.Pets.Find(pet => pet.Id == id)?.Pose = pose;
    }

    /// <summary>The hero's own hit, and what that gave back to it: a drain of life, or the target's thorns.</summary>
    private void Exchange(Fighter hero, ReportedMove move)
    {
        var foe = Find(move.TargetId) is { } target && target.IsFoeOf(hero) ? target : null;
        if (foe is not null)
            Hurt(foe, -move.TargetChange, hero);

        if (move.OwnChange > 0)
            hero.Heal(move.OwnChange);
        else if (foe is not null)
            Hurt(hero, -move.OwnChange, foe);
        else
            Hurt(hero, -move.OwnChange, Harm.Monster);
    }
}
