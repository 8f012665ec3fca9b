namespace Velmoro.Client;

/// <summary>Places monsters on an arena's spawn points, replaces the killed ones and hands out what they leave.</summary>
public sealed class MonsterManager : Singleton<MonsterManager>
{
    private const float RespawnSeconds = 2;
    private const float OfflineExpShare = 0.5f;
    private const int FewestSpawnPoints = 2;

    /// <summary>How many monsters are placed of each strength.</summary>
    private static readonly int[] monsterNumList = [2, 2, 1, 1];

    /// <summary>The spawn points. One that has a child is taken.</summary>
    private readonly List<SceneObject> monsterList = [];

    private readonly List<SceneObject> m_monsterObjList = [];

    /// <summary>The table's rows by strength.</summary>
    private ILookup<int, MonsterData> m_monsterDic = Array.Empty<MonsterData>().ToLookup(row => row.strength);

    /// <summary>A match's start places none: offline arenas have no monsters, and a room's are the server's.</summary>
    public void MonsterInit() { }

    public void updateMonsterList(List<MonsterData> rows) => m_monsterDic = rows.ToLookup(row => row.strength);

    /// <summary>The live monsters.</summary>
    public List<SceneObject> getMonsterObjects() => m_monsterObjList;

    /// <summary>Places monsters on the points "1", "2" and so on of the object tagged "Monster".</summary>
    public void initMonsterData()
    {
        if (Scene.FindTagged("Monster") is not { } monsterNode)
        {
            Debugger.LogError("==========monsterNode not found !!!");
            return;
        }
        initMosterPosList(monsterNode);
        initMonster();
    }

    public MonsterController createMonsterByType(MonsterData row, SceneObject point)
    {
        var body = GameValues.SpawnFighter($"monster/mm{row.skinId}");
        (body.playerType, body.skinId) = (EPlayerType.eMonster, row.skinId);
        var monster = body.Owner.Add<MonsterController>();
        body.Require<CheckController>().check();
        body.setHP(row.HP);
        body.setName(GameValues.Instance.getRandomName());

        body.Owner.SetParent(point);
        monster.setMonsterData(row);
        body.Owner.Position = point.Position with { Y = PlayerEvent.playerY };
        monster.updateStartPosition();
        m_monsterObjList.Add(body.Owner);
        return monster;
    }

    /// <summary>Replaces a killed monster after a while, by one whose strength is the number of its type.</summary>
    public void createNewMonster(EMonsterType type) => CallAfter(RespawnSeconds, () => PlaceOne(strength: (int)type));

    public void monsterDead(MonsterController monster)
    {
        if (GameValues.Instance.OnNet)
            TempNetData.Instance.incExp = monster.exp;
        else
            LevelManager.Instance.addExp(monster.exp * OfflineExpShare);

        if (GameValues.Instance.m_skillController.OrNull() is not { } skills)
            return;
        if (Rng.Value < monster.unusualPoint)
        {
            Debugger.Log("爆出了稀有技能");
            createSkill(skills.getMonsterV2(), monster.Owner.Position);
        }
        else if (Rng.Value < monster.normalPoint)
        {
            Debugger.Log("爆出了普通技能");
            createSkill(skills.getMonsterV1(), monster.Owner.Position);
        }
        m_monsterObjList.Remove(monster.Owner);
    }

    private static void createSkill(ESkillType skill, Vector3 position)
    {
        if (skill == ESkillType.TYPE_END)
            return;
        var pickup = ObjectPool.Spawn("prefab/monsterSkill");
        pickup.SetParent(GameValues.Instance.BabyObjects);
        pickup.Position = position with { Y = 0 };
        pickup.Require<MonsterSkillController>().setSkillID(skill);
    }

    private void initMosterPosList(SceneObject monsterNode)
    {
        for (int number = 1; monsterNode.Find($"{number}") is { } point; number++)
            monsterList.Add(point);
    }

    private void initMonster()
    {
        if (monsterList.Count < FewestSpawnPoints)
            return;
        foreach (var (strength, count) in monsterNumList.Index())
        {
            for (int i = 0; i < count; i++)
                PlaceOne(strength);
        }
    }

    private void PlaceOne(int strength)
    {
        if (getRandomMonsterNode() is { } point && m_monsterDic.Contains(strength))
            createMonsterByType(Rng.Pick([.. m_monsterDic[strength]]), point);
    }

    private SceneObject? getRandomMonsterNode() =>
        monsterList.FindAll(point => point != null && point.Children.Count == 0) is { Count: > 0 } free ? Rng.Pick(free) : null;
}
