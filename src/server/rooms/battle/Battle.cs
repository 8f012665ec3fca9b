namespace Velmoro.Server;

/// <summary>The simulation of one room. It knows no sockets, and no time but the milliseconds that it is given.</summary>
public sealed partial class Battle
{
    /// <summary>After a stall the battle loses time, so that nothing jumps.</summary>
    private const float LongestStep = 0.1f;

    private const float RegenerationPerSecond = 5;

    private readonly List<Fighter> _fighters = [];

    public Battle(ModeRules rules, Venue venue, IReadOnlyList<Seat> seats, Random random)
    {
        (Rules, Venue, Random) = (rules, venue, random);
        Pickups = new PickupField(this);
        Shots = new Shots(this);
        AddMonsters();
        Seat[] all = [.. seats, .. venue.Roster.Draw(rules.Stock.Fighters - seats.Count, seats, random)];
        RenameNamesakes(all);
        for (int i = 0; i < all.Length; i++)
            AddHero(all[i], rules.SideOf(i, all.Length));
    }

    public ModeRules Rules { get; }

    public Venue Venue { get; }

    public Terrain Terrain => Venue.Terrain;

    public Random Random { get; }

    public PickupField Pickups { get; }

    public Shots Shots { get; }

    public IReadOnlyList<Fighter> Fighters => _fighters;

    public IEnumerable<Fighter> Heroes => _fighters.Where(fighter => fighter.Monster is null);

    public bool HasBegun { get; private set; }

    /// <summary>From now on nothing moves but the players, and nothing counts.</summary>
    public bool IsOver { get; private set; }

    public long StartTime { get; private set; }

    public long Now { get; private set; }

    /// <summary>Seconds since the start.</summary>
    public float Elapsed => (Now - StartTime) / 1000f;

    /// <summary>The seconds that the current step covers.</summary>
    public float Delta { get; private set; }

    public Fighter? Find(long entityId) => _fighters.Find(fighter => fighter.Id == entityId);

    /// <summary>The hero of a player.</summary>
    public Fighter HeroOf(int userId) => Heroes.First(hero => hero.Seat.UserId == userId);

    /// <summary>The heroes, best first.</summary>
    public List<Fighter> Ranking() => [.. Heroes.OrderBy(hero => Rules.RankOf(this, hero))];

    public void Begin(long now)
    {
        (HasBegun, StartTime, Now) = (true, now, now);
        foreach (var fighter in _fighters)
            fighter.SpawnTime = now;
    }

    public void Step(long now)
    {
        (Delta, Now) = (Math.Clamp((now - Now) / 1000f, 0, LongestStep), now);
        foreach (var fighter in _fighters)
            fighter.Glide.Follow(fighter, Delta);
        EndIfDecided();
        if (IsOver)
            return;

        BringBackTheFallen();
        foreach (var fighter in _fighters)
        {
            if (IsOnField(fighter))
                Live(fighter);
        }
        Shots.Step();
        Pickups.Step();
        Rules.Step(this);
    }

    private void Live(Fighter fighter)
    {
        if (fighter.Skills.Holds(SkillIds.Regeneration))
            fighter.Heal(RegenerationPerSecond * Delta);
        fighter.Brain?.Step();
        Hazards.Touch(this, fighter);
    }

    private void EndIfDecided()
    {
        if (IsOver || !Rules.IsDecided(this))
            return;
        IsOver = true;
        foreach (var fighter in _fighters)
            fighter.IsMoving = false;
    }
}
