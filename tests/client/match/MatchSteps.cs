using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>Short cuts through a match, for tests about how it ends.</summary>
internal static class MatchSteps
{
    /// <summary>A synced player in an offline match without bots or pickups.</summary>
    public static ScriptedPlayer InOfflineMatch(int coins = 0, int diamonds = 0)
    {
        var player = ScriptedPlayer.ReadyToPlay(beforeBoot: () =>
        {
            NativeDataManager.Instance.saveCoinNum(coins);
            NativeDataManager.Instance.saveDiamondNum(diamonds);
            NativeDataManager.Instance.setNewMoneySystem(1);
        });
        player.Click("offlineButton");
        player.Step(2);
        AIManager.Instance.clear();
        FoodsManager.Instance.reset();
        return player;
    }

    public static void ReachLevel(int level)
    {
        var levels = LevelManager.Instance;
        while (levels.currentLevel < level)
            levels.addExp(levels.m_expList[levels.currentLevel] - levels.currentExp);
    }

    /// <summary>Makes the running match count as an online one, in which the player is entity 1.</summary>
    public static void PretendOnline(EModeType mode)
    {
        (GameValues.Instance.OnNet, GameLogic.ModeManager.modeType) = (true, mode);
        TempNetData.Instance.entityId = BattleManager.Instance.entityIdRecord = 1;
    }

    public static void Die(this ScriptedPlayer player, string until)
    {
        GameValues.Instance.m_playerEvent!.playFellGround();
        player.WaitFor(until);
        player.Step(2);
    }

    public static void CloseChest(this ScriptedPlayer player)
    {
        player.Click("BoxPanel/Return");
        player.WaitFor("GameOverPanel");
        player.Step(2);
    }

    public static int CoinsOnServer(this ScriptedPlayer player) =>
        player.Server.Get<AccountStore>().Use(UserDataManager.Instance.UserId, account => account.Coins);
}
