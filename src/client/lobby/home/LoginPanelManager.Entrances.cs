/*
 * Handles the clicks on the home panel's entrances and carries out what lies behind them. A
 * handler plays the click sound, makes its own checks of name or version, and hands an entrance to
 * PassSyncGate. With a finished sync the gate runs the handler's own action if there is one, or
 * else Enter; after a sync that had to be awaited, Enter runs with the remembered entrance. An
 * entrance with its own action therefore has two routes, and a change to one may be needed in the
 * other.
 */
using static Velmoro.Client.IntoNetEntranceType;

namespace Velmoro.Client;

// The buttons that need the server, and where each leads.
public sealed partial class LoginPanelManager
{
    public void OnStartButtonClick()
    {
        ResetRevives();
        World.skyPanel.SetActive(true);
        PlayClick();
        if (CheckVersion())
            PassSyncGate(publicPorted);
        World.m_bIsTeamBattle = false;
        Report(GAEventType.ONLINE_PORTED_MODE);
    }

    public void OnTeamButton()
    {
        PlayClick();
        if (CheckInputname() && CheckVersion())
            PassSyncGate(TeamBattle);
    }

    public void OnTimeBattleButton()
    {
        PlayClick();
        if (CheckVersion())
            PassSyncGate(TimeLimited);
        Report(GAEventType.FLASH_GAME_MODE);
    }

    public void OnTeam5V5Button()
    {
        PlayClick();
        if (CheckInputname() && CheckVersion())
            PassSyncGate(Team5v5);
    }

    public void OnTimeActivityBtn()
    {
        PlayClick();
        if (!CheckVersion() || !CheckInputname())
            return;
        // Stands in for Enter(Team5v5) when the account is already synchronised. The loading
        // screen raised here is taken down by createTeamCallback.
        PassSyncGate(Team5v5, () =>
        {
            UIManager.showLoading(true);
            CreateTeamOfFive();
        });
    }

    /// <summary>Needs the sync for the size of a side, without which nobody can tell friend from foe.</summary>
    public void EnterRankedSeason() => PassSyncGate(Ranked);

    public void ChooseSkinButtonCallBack()
    {
        PlayClick();
        Report(GAEventType.CLICK_HOME_HERO_BUTTON);
        PassSyncGate(ChooseHero, () =>
        {
            Enter(ChooseHero);
            hideGoldAndDiamondUI();
        });
    }

    /// <summary>Serves both counters, and opens the store on the tab of the one that was clicked.</summary>
    public void OnDiamondButton(SceneObject clicked)
    {
        PlayClick();
        Report(GAEventType.CLICK_DIAMONDS_ICON);
        // The object's name picks the tab: "diamondButton" gives the diamonds, while "goldButton",
        // which initUI wires to this handler too, gives the coins.
        PassSyncGate(diamond, () =>
        {
            if (UIManager.CreateUI<StorePanelManager>(UIType.UI_DiamondStore) is not { } store)
                return;
            store.mStoreType = clicked.Name == "diamondButton" ? UIType.UI_DiamondStore : UIType.UI_GlodCoinStore;
            store.SetFromType(UIType.UI_Start, null);
        });
    }

    public void OnGlodButton()
    {
        PlayClick();
        Report(GAEventType.CLICK_COINS_ICON);
        PassSyncGate(Gold, () => UIManager.CreateUI(UIType.UI_DiamondStore));
    }

    public void OnNoticeButton()
    {
        PlayClick();
        if (!NetForNotice.Instance.isStart)
            PulvexUtils.ReportNoticePanel(action: 0, source: 0, button: 1);
        // Notice is one of the two entrances for which the gate waits when a sync is already
        // running.
        PassSyncGate(Notice);
    }

    public void PrepareShowNocicePanel() => NetForNotice.Instance.LoadNoticeData();

    /// <summary>Resumes a five-against-five pairing that an earlier run left.</summary>
    public void Check5V5() => Team5v5Manager.Instance.check5V5Game();

    private static bool CheckVersion() => ForcedUpdate.CheckVersion();

    private static void createTeamCallback(bool success, ERROR_CODE code)
    {
        // Comes before the test because the loading screen has to go after a failure as well.
        UIManager.showLoading(false);
        if (success)
            UIManager.CreateUI(UIType.UI_Team5V5Panel);
        else
            Debugger.Log($"create team fail error code is {code}");
    }

    /// <summary>
    /// Reached from the gate at once or after a sync. None matches no case, so an unset entrance
    /// does nothing.
    /// </summary>
    private void Enter(IntoNetEntranceType entrance)
    {
        switch (entrance)
        {
            case publicPorted:
                var variant = Play.m_nOneUnlimitedMode == 1 ? EModeType.eOneUnlimitedNew : EModeType.eOneUnlimitedRoomNew;
                // Mode and arena go in before the start, because startOnlineGame takes neither as
                // an argument.
                Choose(variant, arenaIndex);
                startOnlineGame();
                break;
            case TeamBattle:
                LocalData.SetTempNickName(inputItem.Text);
                UIManager.CreateUI(UIType.UI_CreateTeam);
                break;
            case TimeLimited:
                // The arena is fixed here, whatever arenaIndex the player has chosen.
                Choose(EModeType.eOneLimited, EArenaType.eHeigh);
                World.m_bIsTeamBattle = false;
                startOnlineGame();
                break;
            case Team5v5:
                CreateTeamOfFive();
                Report(GAEventType.CLICK_5V5_ENTRANCE);
                break;
            case ChooseHero:
                // When no panel comes back, the hero info is skipped without an error.
                UIManager.CreateUI<ChooseSkinPanelManager>(UIType.UI_ChooseSkinPanel)?.setNewHeroInfo(null, false);
                break;
            case Gold or diamond:
                PlayClick();
                UIManager.CreateUI(entrance == Gold ? UIType.UI_GlodCoinStore : UIType.UI_DiamondStore);
                break;
            case Notice:
                PrepareShowNocicePanel();
                break;
            case BattleRoyale:
                gotoBattleRoyale();
                break;
            case Ranked:
                World.m_bIsTeamBattle = false;
                // Sends the typed name ahead of the team request, unless it is the name last
                // reported.
                ReportedNickName();
                QualifyingNetManager.Instance.C2S_CreateTeam();
                break;
        }
    }

    private void CreateTeamOfFive()
    {
        LocalData.SetTempNickName(inputItem.Text);
        Team5v5Manager.Instance.createTeam(createTeamCallback);
    }
}
