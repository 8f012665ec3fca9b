/*
 * Shows the parts that other panels rest on: splash, tips, message boxes, loading and debug
 * overlays. AtHome boots as a veteran, runs the given action and waits half a second, while
 * InMatch sets up an offline match without going through the home panel. The screens built on
 * InMatch therefore have Scene = null.
 */
namespace Velmoro.Screens;

internal static class FoundationScreens
{
    [Screen("splash")]
    public static void Splash(ScriptedPlayer player) => player.Step();

    [Screen("tips", Scene = null)]
    public static void Tips(ScriptedPlayer player)
    {
        InMatch(player);
        TipsManager.Instance.showTips(ESkillType.Special_ReboundWall);
        player.Wait(1);
        // The title, the one-time tip and the press of Back follow each other with no wait between
        // them and are caught together, while the skill tip has had a second's start.
        TipsManager.Instance.showTitle(GameValues.Instance.player!, 3);
        TipsManager.Instance.showTipOnce(LanguageManager.Text("ads_free_goldencoins_tips2"));
        player.Press(Key.Back);
        player.Wait(0.4f);
    }

    [Screen("darkness", Scene = null)]
    public static void Darkness(ScriptedPlayer player)
    {
        InMatch(player);
        GameValues.Instance.screenshadow1.SetActive(true);
        TipsManager.Instance.showTips(GameValues.Instance.player!.Name, "Bramble");
        player.Wait(1);
    }

    [Screen("message-box")]
    public static void MessageBox(ScriptedPlayer player) => AtHome(player, () =>
        UIManager.CreateUI<CommonTips>(UIType.UI_CommonTips)!
            .SetTips(TipsType.DOUBLE_BUTTON, LanguageManager.Text("gems_not_enough_desc"), null));

    [Screen("confirm-skin")]
    public static void ConfirmSkin(ScriptedPlayer player) => AtHome(player, () =>
        TeamTipsSelected.Ask(TeamTipsSelected.BuySkin, null)!.config = LoadSkill.getSkinConfigList().Last(skin => skin.buy == 2));

    [Screen("team-notice")]
    public static void TeamNotice(ScriptedPlayer player) => AtHome(player, () => TipsManager.Instance.showTeamTips(4));

    [Screen("bad-network")]
    public static void BadNetwork(ScriptedPlayer player) => AtHome(player, () => UIManager.CreateUI(UIType.UI_NetBadTips));

    [Screen("loading")]
    public static void Loading(ScriptedPlayer player)
    {
        // The requests of the start would take down an overlay shown before their replies.
        player.BootAsVeteran();
        player.WaitForSync();
        UIManager.showLoading(true);
        player.Wait(0.5f);
    }

    [Screen("debug", Scene = null)]
    public static void Debug(ScriptedPlayer player)
    {
        // The switches are set before the match is made, so they already hold while it is built.
        Debugger.Switches = new DebugSwitches { ifShowGUI = true, ifShowSkill = true, isShowServerList = true };
        InMatch(player);
        player.Click("servers/chosen");
    }

    /// <summary>
    /// The action runs only after the boot, so the texts and configs looked up inside it are read
    /// from a started client.
    /// </summary>
    private static void AtHome(ScriptedPlayer player, Action open)
    {
        player.BootAsVeteran();
        open();
        player.Wait(0.5f);
    }

    private static void InMatch(ScriptedPlayer player)
    {
        // The match is made for what its constructor sets up, so the object itself is discarded.
        _ = new OfflineMatch(player);
        GameValues.Instance.quitGameBtn.SetActive(true);
        LevelManager.Instance.ExpBar.Value = 0.62f;
    }
}
