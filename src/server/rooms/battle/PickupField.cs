namespace Velmoro.Server;

/// <summary>Numbered as on the wire.</summary>
public enum PickupType { Gem = 1, Heart, BigGem, BigHeart, Skill, Chest }

/// <param name="Due">When a chest is full again, or a skill fades.</param>
public sealed record Pickup(int Id, PickupType Kind, Vector2 Position, int SkillId = 0, long Due = 0)
{
    public bool IsHeart => Kind is PickupType.Heart or PickupType.BigHeart;

    public int SecondsToWait(long now) => Kind == PickupType.Chest && Due > now ? (int)Math.Ceiling((Due - now) / 1000.0) : 0;
}

/// <summary>Everything that lies about to be eaten. An eaten gem or heart comes back at once, somewhere else.</summary>
public sealed class PickupField
{
    /// <summary>The ids below are those of the map's chests.</summary>
    private const int FirstLooseId = 1_000;

    private const int BigEvery = 8;
    private const int ChestRefillWait = 45_000;
    private const int SkillLifetime = 30_000;
    private const float RareChestChance = 0.3f;

    /// <summary>A chest's skill lands this far off, so that it is seen before it is eaten.</summary>
    private const float ChestThrow = 3;

    private readonly OrderedDictionary<int, Pickup> _pickups = [];
    private readonly Battle _battle;
    private int _lastId = FirstLooseId;

    internal PickupField(Battle battle)
    {
        _battle = battle;
        for (int i = 1; i <= battle.Rules.Stock.Gems; i++)
            Scatter(i % BigEvery == 0 ? PickupType.BigGem : PickupType.Gem);
        for (int i = 1; i <= battle.Rules.Stock.Hearts; i++)
            Scatter(i % BigEvery == 0 ? PickupType.BigHeart : PickupType.Heart);
        foreach (var (index, place) in battle.Terrain.Map.Chests.Index())
            _pickups[ArenaMap.FirstChestId + index] = new Pickup(ArenaMap.FirstChestId + index, PickupType.Chest, place);
    }

    public OrderedDictionary<int, Pickup>.ValueCollection All => _pickups.Values;

    public bool Has(Pickup pickup) => _pickups.GetValueOrDefault(pickup.Id) == pickup;

    /// <summary>Nothing happens if someone else was quicker. A skill's eater reports the learning by itself.</summary>
    public void Eat(Fighter eater, int id)
    {
        if (!_pickups.TryGetValue(id, out var pickup) || pickup.SecondsToWait(_battle.Now) > 0)
            return;
        var (experience, health) = ValueOf(pickup.Kind);
        eater.Gain(experience * (1 + eater.Skills.Sum(SkillIds.BetterGems)));
        eater.Heal(health * (1 + eater.Skills.Sum(SkillIds.BetterHearts)));

        _pickups.Remove(id);
        if (pickup.Kind == PickupType.Chest)
            Open(pickup);
        else if (pickup.Kind != PickupType.Skill)
            Scatter(pickup.Kind);
    }

    /// <summary>Lays a pickup at a place.</summary>
    public Pickup Add(PickupType kind, Vector2 place, int skillId = 0)
    {
        // A new id each time, since a client may report an eaten one again before it hears that it is gone.
        do
            _lastId = _lastId == short.MaxValue ? FirstLooseId : _lastId + 1;
        while (_pickups.ContainsKey(_lastId));
        return _pickups[_lastId] = new Pickup(_lastId, kind, place, skillId, _battle.Now + SkillLifetime);
    }

    internal void DropSkill(Vector2 place, float commonChance, float rareChance)
    {
        var (random, settings) = (_battle.Random, _battle.Venue.Settings);
        if (random.Chance(rareChance))
            Add(PickupType.Skill, place, random.Pick(settings.RareDrops));
        else if (random.Chance(commonChance))
            Add(PickupType.Skill, place, random.Pick(settings.CommonDrops));
    }

    internal void Step()
    {
        for (int i = _pickups.Count - 1; i >= 0; i--)
        {
            if (_pickups.GetAt(i).Value is { Kind: PickupType.Skill } skill && skill.Due <= _battle.Now)
                _pickups.RemoveAt(i);
        }
    }

    private static (int Experience, int Health) ValueOf(PickupType kind) => kind switch
    {
        PickupType.Gem => (2, 0),
        PickupType.BigGem => (6, 0),
        PickupType.Heart => (0, 20),
        PickupType.BigHeart => (0, 50),
        PickupType.Chest => (30, 0),
        _ => (0, 0),
    };

    private void Open(Pickup chest)
    {
        _pickups[chest.Id] = chest with { Due = _battle.Now + ChestRefillWait };
        var landing = chest.Position + _battle.Random.Direction() * ChestThrow;
        DropSkill(_battle.Terrain.OpenPlace(_battle.Random, landing, radius: 1), commonChance: 1, RareChestChance);
    }

    private void Scatter(PickupType kind) => Add(kind, _battle.Terrain.OpenPlace(_battle.Random));
}
