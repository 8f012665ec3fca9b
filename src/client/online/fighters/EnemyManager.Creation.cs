/*
 * Turns the server's records into fighters in the scene. createPlayer spawns the own hero and
 * keeps its PlayerMove for the class's later updates and queries. createEnemy spawns a remote hero
 * or a monster and files its EnemyMove under the entity id, where onEnemyUpdate looks before it
 * calls createEnemy for an unknown id.
 */
namespace Velmoro.Client;

// Making fighters from their records.
public sealed partial class EnemyManager
{
    /// <summary>
    /// Where the mode has monsters, an entity id above this is one: 999,999 is still a hero,
    /// 1,000,000 a monster.
    /// </summary>
    private const long LastHeroId = 999_999;
    private const int FallbackSkinId = 1, FallbackMonsterSkinId = 203;

    /// <summary>Makes the player's own hero.</summary>
    public SceneObject createPlayer(SocketHeroData hero)
    {
        SkillManager.Instance.reset();
        var player = GameValues.Instance.createPlayerFromNet(hero.Place, hero.nickName, hero.skinId, hero.bReliveFlag);
        _PlayerMove = player.Add<PlayerMove>();
        _PlayerMove.init(hero);
        return player;
    }

    public void createHttpEnemys(Dictionary<long, SocketHeroData> heros)
    {
        // With no last snapshot to compare with, onEnemyUpdate dismisses nobody and only refreshes
        // or creates what this one lists.
        _LastHeros = [];
        onEnemyUpdate(heros);
    }

    public void createEnemy(SocketHeroData data)
    {
        // The own hero comes from createPlayer; without this check a snapshot that lists it would
        // give it a second body.
        if (data.userId == TempNetData.Instance.userId)
            return;
        bool isMonster = GameLogic.Mode.HasMonsters() && data.entityId > LastHeroId;
        var fighter = (isMonster ? createMonsterInOnUnlimited(data) : CreateHero(data)).Owner;
        fighter.SetParent(GameValues.Instance.AIObjects);
        fighter.Position = data.Place;

        // Registered first, since its pets look their owner up.
        var enemy = enemyDic[data.entityId] = fighter.Add<EnemyMove>();
        enemy.init(data);
    }

    private static PlayerEvent CreateHero(SocketHeroData data)
    {
        int skinId = ConditionManager.Instance.getSkinsIdsList().Contains(data.skinId) ? data.skinId : FallbackSkinId;
        return CreateFighter($"player/skin/pp{skinId}", skinId, data);
    }

    private static PlayerEvent createMonsterInOnUnlimited(SocketHeroData data)
    {
        int skinId = Resources.Load<Template>($"monster/mm{data.skinId}") is null ? FallbackMonsterSkinId : data.skinId;
        var monster = CreateFighter($"monster/mm{skinId}", skinId, data);
        monster.Owner.Require<BoxCollider>("box_eat").Enabled = false;
        monster.canHitBack = false;

        // The factors multiply the spawned body's own values, so they may be applied only once: a
        // ppScaleInit of 1.2 becomes 2.4 for type 1 and 1.8 for type 2.
        float size = data.type switch { 1 => 2, 2 => 1.5f, _ => 1 };
        monster.ppScaleInit *= size;
        monster.boxSize *= size;
        monster.setPlayerScale(1);
        monster.monsterInit(data);
        return monster;
    }

    private static PlayerEvent CreateFighter(string body, int skinId, SocketHeroData data)
    {
        var fighter = GameValues.SpawnFighter(body);
        fighter.skinId = skinId;
        fighter.playerType = EPlayerType.eEnemy;
        fighter.Require<CheckController>().check();
        fighter.setName(data.nickName);
        return fighter;
    }
}
