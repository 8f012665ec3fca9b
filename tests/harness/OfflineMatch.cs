using Velmoro.Client;

namespace Velmoro.Harness;

/// <summary>
/// The real game in a running offline match, in an arena emptied of bots, pickups and obstacles. The player's hero stands
/// at the origin with no reel open and no spawn protection.
/// </summary>
public sealed class OfflineMatch : IDisposable
{
    /// <param name="skinId">The player's hero.</param>
    /// <param name="emptied">False leaves the match just as it opens.</param>
    public OfflineMatch(int skinId = 1, bool emptied = true)
        : this(ScriptedPlayer.InEmptyScene(), skinId, emptied) { }

    /// <summary>Starts the match in the game of a player that has nothing booted yet.</summary>
    /// <param name="mapId">A map to load before the start, as the home panel's offline button does; none keeps the scene's.</param>
    public OfflineMatch(ScriptedPlayer player, int skinId = 1, bool emptied = true, int? mapId = null)
    {
        Player = player;
        Scene.Load("Main");
        Player.BootAsVeteran();
        Player.Step(2);
        UIManager.PopAll();
        UserDataManager.Instance.setSkinId(skinId);
        GameValues.Instance.OnNet = false;
        SkillManager.Instance.updateWeightCSV();
        if (mapId is { } map)
            MapRandomer.Instance.loadScene(map);
        GameValues.Instance.playAgain();
        if (emptied)
            EmptyTheArena();
        Player.Step(2);
    }

    /// <summary>Presses the keys, moves the mouse and steps the frames.</summary>
    public ScriptedPlayer Player { get; }

    /// <summary>The player's hero; a revival makes a new one.</summary>
    public PlayerEvent Hero => GameValues.Instance.m_playerEvent!;

    /// <summary>A started fighter that stands still and never attacks.</summary>
    public PlayerEvent AddTarget(float x, float z, float hitPoints = 125, EPlayerType type = EPlayerType.eAI, int skinId = 1)
    {
        var target = GameValues.SpawnFighter($"player/skin/pp{skinId}");
        (target.playerType, target.skinId) = (type, skinId);
        target.Require<CheckController>().check();
        target.setName("Target");
        target.Owner.SetParent(GameValues.Instance.AIObjects);
        target.Owner.Position = new Vector3(x, PlayerEvent.playerY, z);
        Player.Step();
        target.setHP(hitPoints);
        return target;
    }

    /// <summary>A solid wall whose long side has the given heading; 0 runs along z.</summary>
    public SceneObject AddWall(float x, float z, float heading = 0, float length = 8)
    {
        var frame = new SceneObject("wall frame", GameValues.Instance.ObstacleObjects);
        frame.Position = new Vector3(x, PlayerEvent.playerY, z);
        frame.LocalEuler = new Vector3(-90, 0, 0);
        var wall = new SceneObject("wall", frame) { Tag = "Wall", LocalEuler = new Vector3(0, 0, heading) };
        wall.Add<BoxCollider>().Size = new Vector3(1, length, 2);
        Player.Step();
        return wall;
    }

    /// <summary>Loads a map, stands the hero at a place on it and answers the layout.</summary>
    public SceneObject LoadMap(int mapId, float x = 0, float z = 0)
    {
        MapRandomer.Instance.loadScene(mapId);
        StandHeroAt(x, z);
        return GameValues.Instance.ObstacleObjects.Children[0];
    }

    /// <summary>Moves the player's hero to a place, and lets the world see it there.</summary>
    public void StandHeroAt(float x, float z)
    {
        Hero.Owner.Position = new Vector3(x, PlayerEvent.playerY, z);
        Player.Step(2);
    }

    /// <summary>Teaches the player's hero skills, as picks on the reel do.</summary>
    public void Learn(params ESkillType[] skills)
    {
        foreach (var skill in skills)
            Hero.m_skillController.switchSkillType(skill, ELearnSkillType.eLevel);
    }

    public void Dispose() => Player.Dispose();

    private void EmptyTheArena()
    {
        AIManager.Instance.clear();
        FoodsManager.Instance.reset();
        GameValues.Instance.ObstacleObjects.DestroyChildren();
        SkillManager.Instance.CancelAllCalls();
        Hero.removeWudi();
        Hero.Owner.Position = new Vector3(0, PlayerEvent.playerY, 0);
    }
}
