namespace Velmoro.Client;

/// <summary>Keeps the room's other fighters in step with the snapshots, and hands the player's own record to its hero.</summary>
public sealed partial class EnemyManager : Singleton<EnemyManager>
{
    private const float MaxHPWithoutHero = 100;

    /// <summary>The skill reel was opened for a level, and nothing has been picked yet.</summary>
    public bool isShowingMachine;

    private readonly Dictionary<long, EnemyMove> enemyDic = [];
    private readonly List<SceneObject> allEnemys = [];
    private Dictionary<long, SocketHeroData> _LastHeros = [];
    private PlayerMove? _PlayerMove;

    public void onEnemyUpdate(Dictionary<long, SocketHeroData> heros)
    {
        // With sides the fallen stay in the snapshots while they wait to come back.
        bool listsTheFallen = GameLogic.Mode.HasSides();
        foreach (var hero in heros.Values)
        {
            if (enemyDic.TryGetValue(hero.entityId, out var known))
                Refresh(known, hero);
            else if (!listsTheFallen || hero.hp > 0)
                createEnemy(hero);
        }
        foreach (long id in _LastHeros.Keys)
        {
            if (!heros.TryGetValue(id, out var hero) || (listsTheFallen && hero.hp <= 0))
                Dismiss(id);
        }
        _LastHeros = heros;
    }

    public void onPlayerUpdate(SocketHeroData data)
    {
        if (_PlayerMove != null && data.userId == TempNetData.Instance.userId)
            _PlayerMove.onPlayerUpdate(data);
    }

    /// <summary>The server says that the player is dead.</summary>
    public void playPlayerDead()
    {
        if (_PlayerMove != null)
        {
            _PlayerMove.playDead();
        }
        else if (GameLogic.Mode == EModeType.eBattleRoyale && !GameLogic.UITimeController.isDeadTimeEnd)
        {
            NetManager.Instance.quitTaskLoop(NetConfig.SocketName);
            GameConfigs.GameOver(GameConfigs.GameOverType.GameOver_BattleRoyale);
        }
    }

    /// <summary>Whether the skill reel should open now. After a yes it counts as open.</summary>
    public bool getIsShowSlotMachine()
    {
        if (isShowingMachine || _PlayerMove == null)
            return false;
        return isShowingMachine = _PlayerMove.getIsShowSlotMachine();
    }

    public bool getPlayerIsDead() => _PlayerMove == null || _PlayerMove.IsDead;

    public float getPlayerMaxHP() => _PlayerMove != null ? _PlayerMove.getPlayerMaxHP() : MaxHPWithoutHero;

    public bool getIsMoving() => _PlayerMove != null && _PlayerMove.getIsMoving();

    /// <summary>The remote fighters, hidden ones too, in a list that the next call fills again.</summary>
    public List<SceneObject> getAllEnemys()
    {
        allEnemys.Clear();
        foreach (var enemy in enemyDic.Values)
        {
            if (enemy != null)
                allEnemys.Add(enemy.Owner);
        }
        return allEnemys;
    }

    public SceneObject? getEnemyByEntityId(long id) => enemyDic.GetValueOrDefault(id).OrNull()?.Owner;

    /// <summary>Forgets a fighter, so that its next record makes it anew.</summary>
    public void destoryEnemy(long id)
    {
        if (enemyDic.Remove(id, out var enemy))
            StartRoutine(DestroyShortly(enemy.Owner));
    }

    public void Clear()
    {
        enemyDic.Clear();
        TempNetData.Instance.skillTime = 0;
    }

    private static IEnumerator<Wait> DestroyShortly(SceneObject fighter)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        fighter.Destroy();
    }

    private static void Refresh(EnemyMove enemy, SocketHeroData data)
    {
        if (enemy == null)
            return;
        enemy.Show(true);
        enemy.onNetUpdate(data);
    }

    /// <summary>A fighter that has died finishes its fall alone; a living one has only gone out of sight.</summary>
    private void Dismiss(long id)
    {
        if (!enemyDic.TryGetValue(id, out var enemy))
            return;
        if (enemy == null || enemy.IsDead)
            enemyDic.Remove(id);
        else
            enemy.Show(false);
    }
}
