/*
 * Shows online matches and their results against the test server. FreeForAll and TimedResult start
 * from an OnlineMatch and change its fighters directly, while RoomResult opens a room on the
 * server and hands the client the pairing reply itself. Both result screens finish in OpenChest.
 */
using Velmoro.Server;

namespace Velmoro.Screens;

internal static class OnlineScreens
{
    [Screen("online")]
    public static void FreeForAll(ScriptedPlayer player)
    {
        var match = new OnlineMatch(player);
        match.GrowTo(level: 3);
        player.Wait(3);
        match.Face(match.Opponent);
        // Puts a monster beside the hero after he has turned to his opponent, with 0.6 seconds
        // left for the client to show it there. Throws if the battle has no monster.
        match.Battle.Fighters.First(fighter => fighter.Monster is not null).Position = match.Self.Position + new Vector2(-4, 2);
        player.Wait(0.6f);
    }

    [Screen("timed-result")]
    public static void TimedResult(ScriptedPlayer player)
    {
        var match = new OnlineMatch(player, OnlineMatch.Timed);
        match.Self.Kills = 7;
        // Gives the seven kills time to reach the client before the result is asked for.
        match.WaitForFrames();
        GameConfigs.showSingleLimitedResultView(GameConfigs.GameOverType.GameOver);
        OpenChest(player);
    }

    [Screen("room-result")]
    public static void RoomResult(ScriptedPlayer player)
    {
        player.BootReadyToPlay("Juniper");
        var (rooms, userId) = (player.Server.Get<BattleRooms>(), UserDataManager.Instance.UserId);
        // The room has a single seat, the player's own, so nobody has to queue for it.
        var room = rooms.Open(RoomMode.Group, RoomArena.Low, [rooms.SeatFor(userId, skinId: 1)]);
        GameLogic.ModeManager.setModeType(EModeType.eTeamLimited);
        GameValues.Instance.OnNet = true;
        // With two dollar signs, single braces belong to the JSON and double braces hold the
        // values put in.
        string pairing = $$"""{"code": 0, "data": {{room.PairingReply(userId, player.Server.Url.Authority)}} }""";
        BattleStartNet.Instance.responsePair(new NetData { _isSuccess = true, _data = pairing });
        // The pairing reply only sets the entry going, so the fight has to wait until the client
        // is in the game.
        player.WaitUntil(() => TempNetData.Instance.isInGame);
        new ScriptedFighter(player).Fight(seconds: 25);
        GameConfigs.RoomNetTimeOver(GameConfigs.GameOverType.GameOver);
        OpenChest(player);
    }

    private static void OpenChest(ScriptedPlayer player)
    {
        // Waits for the button to take clicks, not merely for the panel to be there.
        player.WaitUntil(() => player.CanClick("BoxPanel/Return"));
        player.Click("BoxPanel/Return");
        player.Wait(1);
    }
}
