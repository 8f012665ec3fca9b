/*
 * Takes an offline match through its displays, from the running game to the result. StartMatch
 * enters it from the home panel, Fall brings the hero down and waits for a revive offer, and
 * PretendRoom dresses the match up as an online room. Revive, ClosedChest, Chest and GameOver
 * build on one another, so a changed wait or click in one of them carries into those after it.
 */
namespace Velmoro.Screens;

internal static class MatchScreens
{
    /// <summary>
    /// The order is the ranking in PretendRoom, and the index is the entity id. Juniper, the name
    /// StartMatch boots with, must stay at index 2, the id given there to the player.
    /// </summary>
    private static readonly string[] Names = ["Big Olaf", "Sir Pickle the Unready", "Juniper", "Мирра", "小蘑菇", "Bramble"];

    [Screen("hud-offline")]
    public static void OfflineHud(ScriptedPlayer player)
    {
        StartMatch(player);
        player.Wait(12);
    }

    [Screen("hud-timed")]
    public static void TimedHud(ScriptedPlayer player)
    {
        PretendRoom(player, EModeType.eOneLimited);
        // Set before startTime, so the clock starts from this value.
        GameLogic.UITimeController.TIME = 11;
        GameLogic.UITimeController.startTime();
        GameLogic.UITimeController.start5V5DeadTime();
        player.Wait(2.1f);
    }

    /// <summary>A skill learned in the last seconds of a timed room, whose banner its tip makes way for.</summary>
    [Screen("hud-timed-skill")]
    public static void TimedSkillTip(ScriptedPlayer player)
    {
        PretendRoom(player, EModeType.eOneLimited);
        GameLogic.UITimeController.TIME = 11;
        GameLogic.UITimeController.startTime();
        player.Wait(1.2f);
        // Comes 1.2 seconds after the clock starts, so that the tip meets the banner already
        // showing. First throws if the skill list is empty.
        TipsManager.Instance.showTips(SkillManager.Instance.m_SkillList.Keys.First());
        player.Wait(0.6f);
    }

    [Screen("hud-expanded")]
    public static void ExpandedHud(ScriptedPlayer player)
    {
        PretendRoom(player, EModeType.eOneUnlimitedRoomNew);
        MiniMapManager.Instance.ShowMap();
        player.Step(2);
    }

    [Screen("revive")]
    public static void Revive(ScriptedPlayer player)
    {
        StartMatch(player);
        Fall(player, "ResurrectionPanel2");
    }

    [Screen("revive-video")]
    public static void ReviveByVideo(ScriptedPlayer player)
    {
        StartMatch(player);
        // Chooses the other revive offer, so it must be set before the fall. Without it Revive
        // gets ResurrectionPanel2.
        TempNetData.Instance.battleReviveType = 1;
        Fall(player, "ResurrectionPanel");
    }

    [Screen("chest-closed")]
    public static void ClosedChest(ScriptedPlayer player)
    {
        Revive(player);
        player.Click("giveUp");
        player.WaitFor("BoxPanel");
        // Short enough to catch the chest still shut. Chest adds 0.85 seconds, 1.2 in all since
        // the panel was found, to see it open.
        player.Wait(0.35f);
    }

    [Screen("chest")]
    public static void Chest(ScriptedPlayer player)
    {
        ClosedChest(player);
        player.Wait(0.85f);
    }

    [Screen("game-over")]
    public static void GameOver(ScriptedPlayer player)
    {
        Chest(player);
        player.Click("BoxPanel/Return");
        player.WaitFor("GameOverPanel");
        player.Wait(1);
    }

    /// <summary>The result of a match whose coins the server could not credit, since it had stopped.</summary>
    [Screen("game-over-uncredited")]
    public static void UncreditedGameOver(ScriptedPlayer player)
    {
        Chest(player);
        // Stopped only here, as the boot needs a running server, and before the click that leads
        // on to the result.
        player.Server.Stop();
        player.Click("BoxPanel/Return");
        player.WaitFor("GameOverPanel");
        player.Wait(1);
    }

    [Screen("game-over-invited")]
    public static void Invited(ScriptedPlayer player)
    {
        StartMatch(player);
        // The day's total equals the maximum and the flag says over the limit, so the three values
        // agree when the result is built from them.
        var battle = BattleManager.Instance;
        (battle.m_nTodayTotalReward, battle.m_nRewardMax, battle.m_bOverLimit) = (3000, 3000, true);
        GameConfigs.GameOver(GameConfigs.GameOverType.GameOver_5v5Match);
        player.Find("obj_moreGame").Require<ResultPromotion>().Show(new() { title = "Pebble Parade", subtitle = "Roll on!" });
        player.Click("maxInfo");
        player.Wait(1);
    }

    private static void StartMatch(ScriptedPlayer player)
    {
        player.BootReadyToPlay("Juniper");
        player.Click("offlineButton");
        player.Wait(0.5f);
    }

    /// <summary>
    /// The offer is the name of the panel awaited after the fall, and it must fit the revive type
    /// in force. The experience is added first, while the hero still stands.
    /// </summary>
    private static void Fall(ScriptedPlayer player, string offer)
    {
        LevelManager.Instance.addExp(364);
        GameValues.Instance.m_playerEvent!.playFellGround();
        player.WaitFor(offer);
        player.Wait(1.3f);
    }

    private static void PretendRoom(ScriptedPlayer player, EModeType mode)
    {
        StartMatch(player);
        // Clears out the computer's fighters, then sets the flags by which the client takes itself
        // to be in an online room of the given mode, though no such room exists.
        AIManager.Instance.clear();
        (GameValues.Instance.OnNet, GameLogic.ModeManager.modeType, TempNetData.Instance.entityId) = (true, mode, 2);
        // The view is set up before the scores arrive, and onUpdate then puts them on show.
        RankManager.Instance.initView();
        // Scores and kills fall with the rank: the first has 14820, 12 and 5, the sixth 14820 / 6
        // = 2470, 2 and 0. A seventh name would get -1 monsters killed.
        NetDataCache.updateRankData([.. Names.Select((name, i) => new ScoreData
        {
            eid = i, rank = i + 1, name = name, score = 14820 / (i + 1), killed = 12 - 2 * i, killMonsterNum = 5 - i,
        })]);
        RankManager.Instance.onUpdate();
        GameLogic.UIRootController.updateWifiNetState(180);
    }
}
