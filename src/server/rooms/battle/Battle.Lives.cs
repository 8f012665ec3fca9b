namespace Velmoro.Server;

// Who is in the battle: coming, going, and coming back from the dead.
public sealed partial class Battle
{
    /// <summary>Clients tell a monster by its id.</summary>
    private const long FirstMonsterId = 1_000_000;

    /// <summary>The dead stay in the frames just long enough for the clients to see them fall.</summary>
    private const int FallMilliseconds = 2 * BattleRoom.FrameMilliseconds;

    /// <summary>A client must have cleared the body away before its id is used again.</summary>
    private const int ShortestDeath = 2_200;

    private const int MonsterRespawnWait = 25_000;
    private const float SpawnClearance = 14;

    private readonly HashSet<Fighter> _awaited = [];
    private long _lastHeroId;
    private long _nextMonsterId = FirstMonsterId;

    private IReadOnlyList<MonsterKind> MonsterKinds =>
        field ??= [.. Venue.Tables.Rows("CSV/monsters", headerLines: 1).Select(row => new MonsterKind(row))];

    public bool IsOnField(Fighter fighter) => fighter.IsAlive && (!fighter.IsAway || Rules.KeepsTheAbsent);

    /// <summary>Whether the frames have a record of it.</summary>
    public bool IsListed(Fighter fighter) => IsOnField(fighter) || Now - fighter.Death?.Time <= FallMilliseconds;

    /// <summary>Puts a player's hero on the field, alive, unless it is out of the match.</summary>
    public bool Enter(Fighter hero)
    {
        if (!hero.IsAlive && !Rules.MayRespawn(hero))
            return false;
        if (!hero.IsAlive)
            Respawn(hero);
        else if (_awaited.Remove(hero))
            hero.SpawnTime = Now;
        hero.IsAway = false;
        return true;
    }

    /// <summary>Seats a latecomer in place of a stand-in of the same name, or else of the weakest one when the room is full.</summary>
    public Fighter? TryJoin(Seat seat)
    {
        if (!Rules.TakesLatecomers(this))
            return null;
        bool isFull = Heroes.Count() >= Rules.Stock.Fighters;
        var leaving = Heroes.FirstOrDefault(hero => hero.Seat.IsStandIn && hero.Seat.Name == seat.Name)
            ?? (isFull ? Ranking().FindLast(hero => hero.Seat.IsStandIn) : null);
        if (leaving is not null)
            _fighters.Remove(leaving);
        else if (isFull)
            return null;
        return AddHero(seat, side: null);
    }

    /// <summary>Takes a hero out for good. While the match runs, a new stand-in takes its place.</summary>
    public void Remove(Fighter hero)
    {
        _fighters.Remove(hero);
        _awaited.Remove(hero);
        if (IsOver)
            return;
        foreach (var seat in Venue.Roster.Draw(Rules.Stock.Fighters - Heroes.Count(), Heroes.Select(other => other.Seat), Random))
            AddHero(seat, side: null);
    }

    /// <summary>Starts a hero's next life, with the level and the skills of its last.</summary>
    public void Respawn(Fighter hero)
    {
        hero.Position = SpawnPlace(hero);
        (hero.Death, hero.Hp, hero.SpawnTime) = (null, hero.MaxHp, Now);
        (hero.WasRevived, hero.AsksToRespawn) = (true, false);

        // A client never makes a pet whose id it has seen before.
        hero.Pets.Clear();
        foreach (int skill in hero.Skills.Held)
            AddPetFor(hero, skill);
    }

    /// <summary>
    /// A stand-in that a queue or a team drew before a player of its name came gives the name up, so that no two labels in
    /// the room read alike, unless every name is taken. It keeps its place, which decides its side.
    /// </summary>
    private void RenameNamesakes(Seat[] seats)
    {
        var taken = seats.Where(seat => !seat.IsStandIn).Select(seat => seat.Name).ToHashSet();
        for (int i = 0; i < seats.Length; i++)
        {
            if (seats[i].IsStandIn && !taken.Add(seats[i].Name) && Venue.Roster.FreeName(seats, Random) is { } name)
                seats[i] = seats[i] with { Name = name };
        }
    }

    private Fighter AddHero(Seat seat, int? side)
    {
        var skin = Venue.Tables.Skins.GetValueOrDefault(seat.SkinId) ?? Venue.Tables.Skins[Profile.FirstSkin];
        var hero = new Fighter(++_lastHeroId, seat with { SkinId = skin.Id }, skin.HitPoints) { Side = side, SpawnTime = Now };
        hero.Position = SpawnPlace(hero);
        foreach (int skill in skin.Skills.Where(skill => hero.IsPlayer || SkillIds.Simulated.Contains(skill)))
            Teach(hero, skill, isPick: false);
        if (hero.IsPlayer)
            hero.IsAway = _awaited.Add(hero);
        else
            hero.Brain = new StandInBrain(this, hero);
        _fighters.Add(hero);
        return hero;
    }

    private void AddMonsters()
    {
        var lairs = Random.Shuffled(Terrain.Map.MonsterPlaces);
        for (int i = 0; Rules.HasMonsters && i < Rules.Stock.Monsters; i++)
            AddMonster(i < lairs.Length ? lairs[i] : Terrain.OpenPlace(Random));
    }

    private void AddMonster(Vector2 lair)
    {
        var kind = Random.Pick(MonsterKinds);
        var monster = new Fighter(_nextMonsterId++, new Seat(0, "", kind.SkinId), kind.HitPoints)
        {
            Monster = kind,
            Lair = lair,
            Position = lair,
            SpawnTime = Now,
        };
        monster.Brain = new MonsterBrain(this, monster);
        foreach (int skill in kind.Skills)
            Teach(monster, skill, isPick: false);
        _fighters.Add(monster);
    }

    private void BringBackTheFallen()
    {
        for (int i = _fighters.Count - 1; i >= 0; i--)
        {
            var fighter = _fighters[i];
            if (Now - fighter.Death?.Time is not (>= ShortestDeath and long dead))
                continue;
            if (fighter.Seat.IsStandIn)
                Rules.WhileFallen(this, fighter, dead);
            else if (fighter.AsksToRespawn && Rules.MayRespawn(fighter))
                Respawn(fighter);
            else if (fighter.Monster is not null && dead >= MonsterRespawnWait && _fighters.Remove(fighter))
                AddMonster(fighter.Lair);
        }
    }

    /// <summary>Near one of the map's starting places, away from foes if it can be. Each side has one half of them.</summary>
    private Vector2 SpawnPlace(Fighter hero)
    {
        var all = Terrain.Map.SpawnPlaces;
        var own = hero.Side is { } side ? all.Skip(side * all.Count / 2).Take(all.Count / 2) : all;
        var foes = _fighters.FindAll(other => other.IsAlive && other.IsFoeOf(hero));
        var best = Random.Shuffled(own.Where(place => place.Length() < Rules.SafeRadius(this)))
            .DefaultIfEmpty(Vector2.Zero)
            .MaxBy(place => foes.Select(foe => foe.Position.DistanceTo(place)).Append(SpawnClearance).Min());
        return Terrain.OpenPlace(Random, best, radius: 1);
    }
}
