namespace Velmoro.Server;

/// <summary>A fighter's skills. Clients learn by position in its lists, so those only grow and may repeat a skill.</summary>
public sealed class SkillSet
{
    private const byte PicksKey = 1;
    private const byte GrantsKey = 2;

    private readonly List<int> _picks = [];
    private readonly List<int> _grants = [];
    private readonly List<int> _orbiters = [];
    private readonly OrderedDictionary<int, SkillRow> _held = [];

    public SkillSet() => Lists = [(GrantsKey, _grants), (PicksKey, _picks)];

    /// <summary>Under their keys on the wire: the hero's own and picked-up skills, then those chosen at level-ups.</summary>
    public IReadOnlyList<(byte Key, IReadOnlyList<int> Skills)> Lists { get; }

    public IReadOnlyList<int> Picks => _picks;

    public IReadOnlyList<int> Orbiters => _orbiters;

    public IEnumerable<int> Held => _held.Keys;

    public bool Holds(int skill) => _held.ContainsKey(skill);

    public SkillRow? Find(int skill) => _held.GetValueOrDefault(skill);

    /// <summary>Answers whether the skill is new, and so takes effect.</summary>
    public bool Add(SkillRow skill, bool isPick)
    {
        var list = isPick ? _picks : _grants;
        if (list.Count == byte.MaxValue)
            return false;
        list.Add(skill.type);
        if (!_held.TryAdd(skill.type, skill))
            return false;
        if (SkillIds.OrbitingShields.Contains(skill.type) || SkillIds.OrbitingBlades.Contains(skill.type))
            _orbiters.Add(skill.type);
        return true;
    }

    public int Count(ReadOnlySpan<int> skills) => (int)Fold(skills, 0, (count, _) => count + 1);

    /// <summary>The first values of those of the skills that are held, added up.</summary>
    public float Sum(params ReadOnlySpan<int> skills) => Fold(skills, 0, (sum, value) => sum + value);

    public float Product(params ReadOnlySpan<int> skills) => Fold(skills, 1, (product, value) => product * value);

    /// <summary>One modifier column, multiplied over all held skills.</summary>
    public float Factor(Func<SkillRow, double> column) =>
        (float)_held.Values.Aggregate(1.0, (factor, skill) => factor * column(skill));

    private float Fold(ReadOnlySpan<int> skills, float result, Func<float, float, float> combine)
    {
        foreach (int id in skills)
        {
            if (Find(id) is { } skill)
                result = combine(result, (float)skill.value1);
        }
        return result;
    }
}
