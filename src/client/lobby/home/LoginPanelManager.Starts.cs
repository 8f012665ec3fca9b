/*
 * Starts matches from the home panel. startOnlineGame expects Choose to have set mode and arena,
 * and then either registers with the battle server or, for a new player, goes straight to
 * playAgain. OnOfflineButton sets up everything locally and is also what the guide runs after a
 * short delay. The test player's switch is kept in local data, and a testing run presses the start
 * button by timer.
 */
namespace Velmoro.Client;

// Starting a match: online, offline, for the tutorial, and over and over for a test player.
public sealed partial class LoginPanelManager
{
    private const float GuideDelay = 0.5f;
    private const float TestClickSeconds = 1;

    public Button offlineButton = null!, testButton = null!;
    public SceneObject testObj = null!;

    /// <summary>Looks for a match of the current mode and arena. A new player gets the tutorial instead.</summary>
    public void startOnlineGame()
    {
        PlayClick();
        if (!CheckInputname())
        {
            // Takes down a loading screen that a caller may have left up, since no match follows.
            UIManager.showLoading(false);
            return;
        }

        SetOnline(true);
        // The test player gets a fresh random name for each match, and the field keeps its text.
        Play.nickName = World.isTestPlayer ? World.getRandomName().Trim() : inputItem.Text;
        Report(GAEventType.NETGAMENUMBER);
        World.clear();
        if (Account.m_bIsNewUser)
        {
            UIManager.PopAll();
            World.playAgain();
        }
        else
        {
            // Can turn testing on but not off. PrepareTestPlayer reads it when the home panel
            // opens again and then repeats the start click.
            World.isTesting |= World.isTestPlayer;
            BattleStartNet.Instance.requestRegister(Play.nickName);
        }
        GameConfigs.ReportArena(online: true);
    }

    public void OnOfflineButton()
    {
        ResetRevives();
        MiniMapManager.Instance.HideMap();
        Choose(EModeType.eOneUnlimited, arenaIndex);
        BattleManager.Instance.resetReward();
        PlayClick();
        // Blocks a second click while the match is being set up.
        offlineButton.Enabled = false;
        SetOnline(false);
        Account.NickName = Play.nickName = inputItem.Text;

        var maps = MapRandomer.Instance;
        // Has to run before loadScene, which is given the map id chosen here.
        maps.randomMapId();
        MonsterManager.Instance.MonsterInit();
        UIManager.PopAll();
        Report(GAEventType.GAMENUMBER);
        // A new player skips this load and goes on to playAgain, which runs in both cases.
        if (!Account.m_bIsNewUser)
            maps.loadScene(maps.currentMapId);
        World.playAgain();
        GameConfigs.ReportArena(online: false);
        ShowOfflineHud();
    }

    public void OnTestButton()
    {
        World.isTestPlayer = !World.isTestPlayer;
        LocalData.setTesting(World.isTestPlayer);
        RefreshTestButton();
    }

    private static void Choose(EModeType mode, EArenaType arena)
    {
        GameLogic.ModeManager.setModeType(mode);
        AgeManager.Instance.arenaType = arena;
    }

    private static void ResetRevives() => Play.m_nReliveTimes = Play.m_nShowRevivePanelTimes = 0;

    private static void SetOnline(bool online)
    {
        // The stored and the running flag change together, and the skill weights are refreshed
        // after them.
        LocalData.setOnline(World.OnNet = online);
        SkillManager.Instance.updateWeightCSV();
    }

    private static void ShowOfflineHud()
    {
        // Turns off what belongs to online play. OrNull lets the loop pass over objects that do
        // not exist.
        var hud = GameLogic.UIRootController;
        foreach (var onlineOnly in new[] { hud.wifiGood, hud.wifibed, hud.wifioff, World.rank5V5Object, World.teamkilling5V5 })
            onlineOnly.OrNull()?.SetActive(false);
        World.quitGameBtn.SetActive(true);
        World.rankObject.OrNull()?.SetActive(true);
    }

    private void onStartGuide()
    {
        PulvexUtils.reportNewUserGuide(action: 0);
        // The lesson begins before a newcomer can type, and a hero with no name is not found in the ranking.
        if (inputItem.Text.Length == 0)
            inputItem.Text = World.getRandomName();
        // Takes the offline route, which copies the name from the field, so the name must be
        // filled in before this.
        CallAfter(GuideDelay, OnOfflineButton);
    }

    private void PrepareTestPlayer()
    {
        testObj.SetActive(Debugger.ifStartUIShowTesting);
        World.isTestPlayer = LocalData.getTesting();
        RefreshTestButton();
        // The first click comes after one second and then one follows each second, through the
        // same gate as a real click.
        if (World.isTesting)
            CallRepeating(TestClickSeconds, TestClickSeconds, OnStartButtonClick);
    }

    private void RefreshTestButton()
    {
        testButton.Owner.Require<Label>("SkillLabel").Text = World.isTestPlayer ? "testing" : "dont test";
        testButton.SetSprite(World.isTestPlayer ? "voice" : "mute");
    }
}
