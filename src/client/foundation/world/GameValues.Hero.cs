namespace Velmoro.Client;

// Making the player's hero, and finding room for a fighter.
public sealed partial class GameValues
{
    private const float SpawnMargin = 1;
    private const float SpawnClearance = 5;

    /// <summary>Makes the player's hero anew, in the account's skin, at a random place.</summary>
    public SceneObject createPlayer(bool bReliveFlag)
    {
        var account = UserDataManager.Instance;
        var hero = ReplaceHero(account.getSkinId(), bReliveFlag);
        var place = randomPosition();
        hero.Owner.Position = new Vector3(place.X, PlayerEvent.playerY, place.Y);
        return FinishHero(hero, account.m_strNickName, playsItself: isTestPlayer);
    }

    /// <summary>Makes the player's hero anew, as the server describes it.</summary>
    public SceneObject createPlayerFromNet(Vector3 position, string name, int skinId, bool bReliveFlag)
    {
        var hero = ReplaceHero(skinId, bReliveFlag);
        hero.Owner.Position = position with { Y = PlayerEvent.playerY };
        hero.initSkinData();
        return FinishHero(hero, name, playsItself: isTestPlayer && Debugger.ifStartUIShowTesting);
    }

    /// <summary>The x and z of a place in the arena that is not close to the player's hero.</summary>
    public Vector2 randomPosition()
    {
        float reach = MapRandomer.Instance.mapSize / 2 - SpawnMargin;
        while (true)
        {
            var place = new Vector3(Rng.Range(-reach, reach), PlayerEvent.playerY, Rng.Range(-reach, reach));
            if (player == null || Vector3.Distance(place, player.Position) >= SpawnClearance)
                return new Vector2(place.X, place.Z);
        }
    }

    /// <summary>A fighter with the body of a skin template. Its creator sets what it is and then has it checked.</summary>
    public static PlayerEvent SpawnFighter(string skin)
    {
        var fighter = ObjectPool.Spawn("player/player0");
        var body = ObjectPool.Spawn(skin);
        body.Name = "pp";
        body.SetParent(fighter);
        body.LocalPosition = new Vector3(0, PlayerEvent.PPY, 0);
        return fighter.Require<PlayerEvent>();
    }

    private PlayerEvent ReplaceHero(int skinId, bool revived)
    {
        DestroyPlayer();
        var hero = m_playerEvent = SpawnFighter($"player/skin/pp{skinId}");
        player = hero.Owner;
        hero.skinId = skinId;
        hero.m_bReliveFlag = revived;
        hero.Require<CheckController>().check();
        player.SetParent(GameUI);
        return hero;
    }

    private SceneObject FinishHero(PlayerEvent hero, string name, bool playsItself)
    {
        m_skillController = hero.Require<SkillController>();
        hero.setName(name);
        hero.initBody();
        if (playsItself)
            hero.Owner.Add<AIController>();
        return hero.Owner;
    }

    private void DestroyPlayer() => player.OrNull()?.Destroy();
}
