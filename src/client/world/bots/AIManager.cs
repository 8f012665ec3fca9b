namespace Velmoro.Client;

/// <summary>A bot's tier, and its index into the tuning arrays.</summary>
public enum EAIType { Common, Middle, Heigh }

/// <summary>The roster of offline bots, and the answer to whom a fighter may target.</summary>
public sealed class AIManager : Singleton<AIManager>
{
    public const int AINumber = 8;

    private static readonly int[] Skins = [1, 2, 3, 4, 5, 6, 7, 8, 10, 13];

    public readonly List<SceneObject> m_AIList = [];

    /// <summary>The tuning by the player's level.</summary>
    public Dictionary<int, AIAttributeData> m_AIAttriList = [];

    private readonly List<SceneObject> _targets = [];

    /// <summary>Whether the player is in the A/B group that has its own tuning, in every arena.</summary>
    public static bool IsGroupB => NativeDataManager.Instance.getABTest() == 2;

    /// <summary>Loads the tuning and, offline with a hero to fight, draws a new roster.</summary>
    public void onStart()
    {
        m_AIAttriList = IsGroupB ? LoadSkill.getAIAttributeb() : LoadSkill.getAIAttribute();
        if (GameValues.Instance.OnNet)
            return;

        foreach (var bot in m_AIList)
            bot.OrNull()?.Destroy();
        m_AIList.Clear();
        if (GameValues.Instance.player != null)
            createAIs();
    }

    public void reset() => onStart();

    public void clear()
    {
        GameValues.Instance.AIObjects.OrNull()?.DestroyChildren();
        m_AIList.Clear();
    }

    /// <summary>Removes a fallen fighter. One of the roster is replaced at once, in its own tier.</summary>
    public void destoryAI(SceneObject fighter)
    {
        // The tutorial's dummy is on the roster too, but has no brain and no successor.
        if (m_AIList.Remove(fighter) && fighter.Get<AIController>() is { } brain)
            createAI(brain.aiType);
        fighter.Destroy();
    }

    public void StartAI() => EnableBrains(true);

    public void StopAI() => EnableBrains(false);

    /// <summary>The fighters that one may target, itself among them. The list is reused by the next call.</summary>
    public List<SceneObject> getAllObjs(SceneObject myObject) => TargetsWithin(myObject, Vector3.Zero, float.PositiveInfinity);

    /// <summary>Whether <see cref="getAllObjs"/> would list a fighter for itself, told without listing them all.</summary>
    public bool isInAllList(SceneObject fighter)
    {
        var world = GameValues.Instance;
        return (world.AIObjects.Children.Contains(fighter) && IsTarget(fighter, fighter, Vector3.Zero, float.PositiveInfinity))
            || (world.player.OrNull() is { } player && ReferenceEquals(player, fighter) && MayTarget(fighter, player))
            || (fighter != null && MonsterManager.Instance.getMonsterObjects().Contains(fighter));
    }

    /// <summary>A fighter's possible target that is nearest to a point and within reach; the first among equals.</summary>
    public SceneObject? NearestTarget(SceneObject fighter, Vector3 from, float reach)
    {
        // Every bot asks in every frame in which it looks for prey, so this takes the fighters as they come rather than
        // listing them first, and spends nothing on one that is already farther than the nearest so far.
        const float Rounding = 1.001f;
        SceneObject? nearest = null;
        var world = GameValues.Instance;
        var others = world.AIObjects.Children;
        for (int i = 0; i < others.Count; i++)
        {
            if (IsTarget(fighter, others[i], from, nearest == null ? reach : reach * Rounding))
                Consider(others[i]);
        }
        if (world.player.OrNull() is { } player && MayTarget(fighter, player))
            Consider(player);
        foreach (var monster in MonsterManager.Instance.getMonsterObjects())
        {
            if (monster != null)
                Consider(monster);
        }
        return nearest;

        void Consider(SceneObject candidate)
        {
            float distance = Vector2.Distance(candidate.Position.XZ(), from.XZ());
            if (candidate != fighter && distance < reach)
                (nearest, reach) = (candidate, distance);
        }
    }

    // Every fighter asks about every other, so the cheap question that rules out most of them comes first.
    private static bool IsTarget(SceneObject fighter, SceneObject other, Vector3 from, float reach) =>
        Vector2.DistanceSquared(other.Position.XZ(), from.XZ()) <= reach * reach
        && other.IsActive
        && other.Get<PlayerEvent>() is not null
        && MayTarget(fighter, other);

    private static bool MayTarget(SceneObject fighter, SceneObject other) =>
        GameLogic.Mode is EModeType.e5V5Limited or EModeType.eQualifying || !Utils.isMyTeam(fighter, other);

    private List<SceneObject> TargetsWithin(SceneObject fighter, Vector3 from, float reach)
    {
        _targets.Clear();
        var world = GameValues.Instance;
        var others = world.AIObjects.Children;
        for (int i = 0; i < others.Count; i++)
        {
            if (IsTarget(fighter, others[i], from, reach))
                _targets.Add(others[i]);
        }
        if (world.player.OrNull() is { } player && MayTarget(fighter, player))
            _targets.Add(player);
        foreach (var monster in MonsterManager.Instance.getMonsterObjects())
        {
            if (monster != null)
                _targets.Add(monster);
        }
        return _targets;
    }

    private void createAIs()
    {
        int heighAINumber = Rng.Range(1, 3);
        int middleAINumber = Rng.Range(2, 4);
        for (int i = 0; i < AINumber; i++)
            createAI(i < heighAINumber ? EAIType.Heigh : i < heighAINumber + middleAINumber ? EAIType.Middle : EAIType.Common);
    }

    // The names of bots and of a new player come from one list, and a ranking that lists the player's name twice misleads.
    private static string BotName(GameValues world)
    {
        string name = world.getRandomName();
        return world.player != null && name == world.player.Name ? world.getRandomName() : name;
    }

    private void createAI(EAIType type)
    {
        var world = GameValues.Instance;
        int skin = Rng.Pick(Skins);
        var bot = GameValues.SpawnFighter($"player/skin/pp{skin}");
        (bot.playerType, bot.skinId) = (EPlayerType.eAI, skin);
        var brain = bot.Owner.Add<AIController>();
        bot.Require<CheckController>().check();
        bot.setHP(HPController.MAXHPINIT);
        bot.setName(BotName(world));

        var place = world.randomPosition();
        bot.Owner.SetParent(world.AIObjects);
        bot.Owner.Position = new Vector3(place.X, PlayerEvent.playerY, place.Y);
        brain.aiType = type;
        brain.Enabled = GuideManager.Instance.guideStep != eGuideStep.StepThird;
        m_AIList.Add(bot.Owner);
    }

    private void EnableBrains(bool enabled)
    {
        foreach (var bot in m_AIList)
            bot.Require<AIController>().Enabled = enabled;
    }
}
