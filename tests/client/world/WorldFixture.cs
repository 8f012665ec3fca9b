/*
 * Gives every test its own OfflineMatch and disposes of it afterwards, since xUnit builds one
 * instance per case. Tests act through Player and Hero, and read Shots and Net, which are static
 * views of the game's singletons. For online behaviour a test calls GoOnline first and then adds
 * other fighters with AddRemoteHero.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>An empty arena, which can pretend to be an online room.</summary>
public abstract class WorldFixture : IDisposable
{
    protected const long OwnId = 1;

    protected OfflineMatch Match { get; } = new();

    protected ScriptedPlayer Player => Match.Player;

    protected PlayerEvent Hero => Match.Hero;

    protected static TempNetData Net => TempNetData.Instance;

    protected static IReadOnlyList<SceneObject> Shots => GameValues.Instance.ArrowObjects.Children;

    public void Dispose()
    {
        Match.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Vector3 At(float x, float z) => new(x, PlayerEvent.playerY, z);

    protected static float Lost(PlayerEvent fighter) => fighter.m_hpController.MaxHP - fighter.m_hpController.HP;

    /// <summary>
    /// Opens no connection: it sets the values of a joined room, with the hero as entity 1 and the
    /// entry time at the present.
    /// </summary>
    protected static void GoOnline(EModeType mode = EModeType.eOneUnlimitedRoomNew)
    {
        GameValues.Instance.OnNet = true;
        GameLogic.ModeManager.setModeType(mode);
        (Net.entityId, Net.herosList) = (OwnId, new HerosList { enterRoomTime = 1000 });
        Net.enterRoomTime = Clock.RealMilliseconds;
    }

    /// <summary>Another player's hero, which stands still.</summary>
    protected PlayerEvent AddRemoteHero(int entityId, float x, float z, float hitPoints = 125)
    {
        var record = new SocketHeroData { entityId = entityId, userId = 500 + entityId, skinId = 1, level = 1 };
        // The arena's z travels as the point's y.
        EnemyManager.Instance.createEnemy(record with { hp = hitPoints, hpMax = 125, point = new Point { x = x, y = z } });
        var remote = EnemyManager.Instance.getEnemyByEntityId(entityId)!.Require<PlayerEvent>();
        remote.Require<EnemyMove>().Enabled = false;
        Player.Step();
        // Lost must be 0 for a hero added with 5 hit points although the record says hpMax 125, so
        // full health is set here, after the hero's first step.
        remote.setHP(hitPoints);
        remote.removeWudi();
        Player.Step();
        return remote;
    }

    /// <summary>
    /// Overrides the height given, and steps twice so that whatever lies there can notice the hero.
    /// </summary>
    protected void PutHeroAt(Vector3 place)
    {
        Hero.Owner.Position = place with { Y = PlayerEvent.playerY };
        Player.Step(2);
    }
}
