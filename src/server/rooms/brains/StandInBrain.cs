namespace Velmoro.Server;

/// <summary>A fair opponent: it eats and grows, circles at bow range, and backs off when it is losing.</summary>
public sealed partial class StandInBrain(Battle battle, Fighter self) : Brain(battle, self)
{
    private const float Sight = 9;
    private const float FoodSight = 9;
    private const float EatingReach = 0.9f;
    private const float LowHealth = 0.35f;
    private const float StrollRadius = 12;
    private const float LongestStalk = 24;
    private const float RestChance = 0.15f;
    private const float ZoneMargin = 2;

    /// <summary>Below this level only one at a time picks a fight with a player, and from it on two.</summary>
    private const int GangLevel = 4;

    /// <summary>It stops looking for gems when it is this many levels ahead of the best player.</summary>
    private const int LargestLead = 2;

    /// <summary>
    /// How gently the stand-ins treat the players of this room's mode. Early in a player's life and until the best player
    /// has grown, none picks a fight with a player; it only answers one. Later in that life the stand-ins go easy on nobody,
    /// or one who kept out of every fight could never leave the room.
    /// </summary>
    private Sparing Sparing => Battle.Rules.Stock.Sparing;

    /// <summary>From 0, a clumsy beginner, to 1.</summary>
    private readonly float _talent = battle.Random.NextSingle();

    private Pickup? _food;
    private int _circling = 1;
    private long _nextTurn;
    private long _restEnd;
    private long _lastShotSeen;

    protected override float Reaction => float.Lerp(0.9f, 0.45f, _talent);

    private bool IsLosing => Self.Hp < Self.MaxHp * LowHealth;

    /// <summary>
    /// How gently it treats the players: 1 in a room of newcomers, falling to 0 as the best of them grows strong. A newcomer
    /// who shoots at it is still answered, only more clumsily.
    /// </summary>
    private float Restraint => Math.Clamp(
        (Sparing.FullStrengthFrom - BestPlayerLevel) / (float)(Sparing.FullStrengthFrom - Sparing.GentleUpTo), 0, 1);

    private bool Spares(Fighter player) => BestPlayerLevel < Sparing.TruceUpTo && IsEarlyInLife(player);

    private float RestraintFor(Fighter player) => IsEarlyInLife(player) ? Restraint : 0;

    private bool IsEarlyInLife(Fighter player) =>
        Battle.Now - player.SpawnTime < Sparing.TruceSeconds * TimeSpan.MillisecondsPerSecond;

    private int BestPlayerLevel => Battle.Heroes.Max(hero => hero.IsPlayer ? hero.Level : 0);

    public override void Step()
    {
        base.Step();
        if (NearestPickup(EatingReach, _ => true) is { } underfoot)
            Battle.Pickups.Eat(Self, underfoot.Id);
        MindCompanions();
    }

    protected override float AimErrorAt(Fighter target) =>
        float.Lerp(14, 6, _talent) + (target.IsPlayer ? RestraintFor(target) * Sparing.AimError : 0);

    protected override float Hesitation() => Random.Between(0.1f, float.Lerp(1.2f, 0.6f, _talent))
        + (Target is { IsPlayer: true } player ? RestraintFor(player) * Sparing.Hesitation : 0);

    protected override bool WouldFight(Fighter foe)
    {
        if (foe.Seat.IsStandIn && !Battle.Rules.AllowsInfighting(Battle))
            return false;
        if (foe == Attacker)
            return DistanceTo(foe) < 2 * Sight;
        if (DistanceTo(foe) > Sight)
            return false;
        return foe.Monster is not null ? Self.Hp > foe.Hp / 2 : !foe.IsPlayer || foe == Target || !IsBusyEnough(foe);
    }

    protected override void Think()
    {
        PickSkill();
        if (KeepInsideTheZone() || IsLosing && GoFor(NearestPickup(FoodSight, pickup => pickup.IsHeart)))
            return;
        if (Target is { } target)
            Fight(target);
        else
            Forage();
    }

    /// <summary>A player meets a gang of two only once the stand-ins fight at full strength.</summary>
    private bool IsBusyEnough(Fighter player)
    {
        if (Spares(player))
            return true;
        int gang = player.Level < GangLevel || RestraintFor(player) > 0 ? 1 : 2;
        return Battle.Heroes.Count(hero => hero.IsAlive && hero.Brain?.Target == player) >= gang;
    }

    private bool KeepInsideTheZone()
    {
        float safe = MathF.Max(Battle.Rules.SafeRadius(Battle) - ZoneMargin, ZoneMargin);
        if (Self.Position.Length() <= safe)
            return false;
        if (Walker.Goal is not { } goal || goal.Length() > safe)
            Walker.GoTo(Battle.Terrain.OpenPlace(Random, Self.Position.Unit() * safe * 0.7f, safe * 0.25f));
        return true;
    }

    private void Fight(Fighter target)
    {
        _food = null;
        if (!HasClearShotAt(target))
        {
            Walker.GoTo(target.Position);
            return;
        }

        bool dodges = target.ShotTime != _lastShotSeen && Random.Chance(_talent / 3);
        _lastShotSeen = target.ShotTime;
        if (dodges || Walker.IsBlocked || Battle.Now >= _nextTurn)
            (_circling, _nextTurn) = (-_circling, After(Random.Between(1, 2.5f)));

        // Even when it is losing it stays within reach: a chase at equal speeds would never end.
        float liked = Weapon.Range * (IsLosing ? 1 : 0.75f);
        var toward = Self.Position.Toward(target.Position);
        if (Random.Chance(float.Lerp(0.3f, 0.1f, _talent)))
            Walker.Stop();
        else
            Walker.Steer(toward * Math.Clamp((DistanceTo(target) - liked) / 2, -1, 1) + toward.Turned(90) * _circling);
    }

    private void Forage()
    {
        bool isBusy = _food is null ? Walker.Goal is not null : Battle.Pickups.Has(_food) && !Walker.IsIdle;
        if (isBusy || Battle.Now < _restEnd)
            return;
        _food = null;
        if (Random.Chance(RestChance))
            Rest();
        else if (Random.Chance(Battle.Rules.Eagerness / 2) && Quarry() is { } quarry)
            Stalk(quarry);
        else if (!GoFor(NearestPickup(FoodSight, Wants)))
            Stroll(Self.Position, StrollRadius);
    }

    private void Rest()
    {
        Walker.Stop();
        _restEnd = After(Random.Between(0.3f, 0.9f));
    }

    private void Stroll(Vector2 around, float radius) => Walker.GoTo(Battle.Terrain.OpenPlace(Random, around, radius));

    private void Stalk(Fighter quarry) =>
        Stroll(Self.Position + Self.Position.Toward(quarry.Position) * MathF.Min(DistanceTo(quarry), LongestStalk), Sight / 2);

    /// <summary>Half the time a player, so that a large map does not feel empty; never a newcomer.</summary>
    private Fighter? Quarry()
    {
        bool wantsPlayer = Random.Chance(0.5f);
        return Battle.Heroes
            .Where(hero => hero.IsFoeOf(Self) && Battle.CanHurt(hero))
            .Where(hero => hero.IsPlayer ? !Spares(hero) : !wantsPlayer)
            .MinBy(DistanceTo);
    }

    private bool Wants(Pickup pickup) => pickup.IsHeart ? Self.Hp < Self.MaxHp * 0.8f : !IsAhead;

    private bool IsAhead => Self.Level >= LargestLead + Battle.Heroes.Max(hero => hero.IsPlayer ? hero.Level : 0);

    private bool GoFor(Pickup? food)
    {
        if (food is not null && (food != _food || Walker.Goal is null))
            Walker.GoTo(food.Position);
        _food = food;
        return food is not null;
    }

    /// <summary>Chests and skills are left to the players.</summary>
    private Pickup? NearestPickup(float within, Func<Pickup, bool> suits)
    {
        Pickup? nearest = null;
        foreach (var pickup in Battle.Pickups.All)
        {
            float distance = pickup.Position.DistanceTo(Self.Position);
            if (distance < within && pickup.Kind is not (PickupType.Chest or PickupType.Skill) && suits(pickup))
                (nearest, within) = (pickup, distance);
        }
        return nearest;
    }
}
