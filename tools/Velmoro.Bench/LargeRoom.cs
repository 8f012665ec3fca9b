using Velmoro.Server;

namespace Velmoro.Bench;

/// <summary>The large free-for-all with 20 heroes and all its pickups.</summary>
public static class LargeRoom
{
    public const int LargestMap = 23;

    /// <summary>A player who has nothing booted yet, on a server whose large rooms are full and on this map.</summary>
    public static ScriptedPlayer NewPlayer(int map = LargestMap, Func<GameSetup, GameSetup>? adjust = null) => new(
        adjust,
        serverSettings: [("rooms", $"largeFreeForAll: {{maps: [{map}], fighters: 20, gems: 380, hearts: 60, monsters: 8}}")]);

    /// <summary>Clicks the way in from the home panel, and waits for the first frame that can be played.</summary>
    public static void Enter(ScriptedPlayer player)
    {
        TempNetData.Instance.m_nOneUnlimitedMode = 2;
        player.Click(OnlineMatch.FreeForAll);
        player.WaitUntil(() => TempNetData.Instance.isInGame && !UIManager.IsLoading());
        player.WaitUntil(() => GameValues.Instance.AIObjects.Children.Count > 0);
    }

    public static Battle BattleOf(ScriptedPlayer player) =>
        player.Server.Get<BattleRooms>().RoomOf(UserDataManager.Instance.UserId)!.Use(battle => battle);
}
