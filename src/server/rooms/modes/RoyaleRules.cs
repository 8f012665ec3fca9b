namespace Velmoro.Server;

/// <summary>One life each inside a closing circle of gas, until one hero is left.</summary>
public sealed class RoyaleRules(ModeSettings stock, GasCircle circle, float gasDamage) : ModeRules(RoomMode.Royale, stock)
{
    /// <summary>How long a player with the revive skill has to use it.</summary>
    private const int ReviveWindow = 8_000;

    private const int BreathMilliseconds = 1_000;

    /// <summary>The stand-ins head for where the gas will be this many seconds later.</summary>
    private const float Foresight = 12;

    private readonly Dictionary<Fighter, int> _places = [];
    private List<Death> _news = [];
    private long _nextBreath;

    public GasCircle Circle => circle;

    public override bool KeepsTheAbsent => true;

    public override float Eagerness => 0.08f;

    public int Survivors(Battle battle) => battle.Heroes.Count() - _places.Count;

    /// <summary>For a survivor, the place that it is sure of.</summary>
    public int PlaceOf(Battle battle, Fighter hero) => _places.TryGetValue(hero, out int place) ? place : Survivors(battle);

    /// <summary>Who has been knocked out since this was last asked.</summary>
    public IReadOnlyList<Death> TakeNews() => Interlocked.Exchange(ref _news, []);

    public override (int, int) RankOf(Battle battle, Fighter hero) => (PlaceOf(battle, hero), -hero.Score);

    public override bool IsDecided(Battle battle) => Survivors(battle) <= 1;

    public override bool TakesLatecomers(Battle battle) => false;

    public override bool MayRespawn(Fighter hero) =>
        hero.Skills.Holds(SkillIds.Revive) && !hero.WasRevived && !_places.ContainsKey(hero);

    /// <summary>They thin out as the circle closes, and no faster, so that some are left for the last rings.</summary>
    public override bool AllowsInfighting(Battle battle) =>
        Survivors(battle) > float.Lerp(Stock.Fighters, 1, battle.Elapsed / circle.Phases[^1].Start);

    public override float SafeRadius(Battle battle) => circle.At(battle.Elapsed + Foresight).Radius;

    public override void WhenKilled(Battle battle, Death death)
    {
        if (!MayRespawn(death.Victim))
            KnockOut(battle, death);
    }

    public override void Step(Battle battle)
    {
        if (battle.Now < _nextBreath)
            return;
        _nextBreath = battle.Now + BreathMilliseconds;
        float radius = circle.At(battle.Elapsed).Radius;
        foreach (var hero in battle.Heroes)
        {
            if (hero.Death is { } death && battle.Now - death.Time > ReviveWindow)
                KnockOut(battle, death);
            else if (hero.Position.Length() >= radius)
                battle.Hurt(hero, gasDamage, Harm.Gas);
        }
    }

    private void KnockOut(Battle battle, Death death)
    {
        if (!IsDecided(battle) && _places.TryAdd(death.Victim, Survivors(battle)))
            _news.Add(death);
    }
}
