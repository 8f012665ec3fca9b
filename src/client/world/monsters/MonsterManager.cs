namespace Velmoro.Client;

/// <summary>The monsters of an offline arena.</summary>
public sealed class MonsterManager : Singleton<MonsterManager>
{
    // TODO: the monsters.
    public void monsterDead(MonsterController monster) { }

    public void createNewMonster(EMonsterType type) { }

    public void updateMonsterList(List<MonsterData> rows) { }

    public void MonsterInit() { }
}
