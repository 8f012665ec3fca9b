using static Velmoro.Client.UserSynchroizedType;

namespace Velmoro.Client;

/// <summary>An entrance of the home panel that needs the account to be synchronised.</summary>
public enum IntoNetEntranceType
{
    None, publicPorted, TeamBattle, TimeLimited, Team5v5, ChooseHero, Gold, diamond, Notice, BattleRoyale, Ranked,
}

// The gate before every entrance that needs the server.
public sealed partial class LoginPanelManager
{
    private const int LongestSyncWait = 15;

    /// <summary>The entrance that runs when the sync has succeeded.</summary>
    private IntoNetEntranceType enterNetType;

    /// <summary>The panel waits for a sync that somebody else started.</summary>
    private bool isSyncSwitch;
    private float loadingCoutTime;

    private static void ShowNoNetwork(bool forced = false) =>
        TipsManager.Instance.showTipOnce(LanguageManager.Text("no_network_connection"), forced);

    /// <summary>Answers whether there is a network, and tells the player when not.</summary>
    private static bool CheckNetwork()
    {
        if (DeviceHelper.isNetworkReady())
            return true;
        ShowNoNetwork();
        return false;
    }

    /// <summary>Runs an entrance now, or after the sync that it needs.</summary>
    /// <param name="entrance">What to run.</param>
    /// <param name="atOnce">Takes its place when no sync is needed.</param>
    private void PassSyncGate(IntoNetEntranceType entrance, Action? atOnce = null)
    {
        if (!CheckNetwork())
            return;
        switch (Account.m_emUserSynchroizedType)
        {
            case SynchronizedFinish when atOnce is not null:
                atOnce();
                break;
            case SynchronizedFinish:
                Enter(entrance);
                break;
            case NoSynchronized:
                StartSyncFor(entrance);
                break;
            case SynchronizedIng when entrance is IntoNetEntranceType.diamond or IntoNetEntranceType.Notice:
                UIManager.showLoading(true);
                (enterNetType, isSyncSwitch, loadingCoutTime) = (entrance, true, 0);
                break;
        }
    }

    private void StartSyncFor(IntoNetEntranceType entrance)
    {
        UIManager.showLoading(true);
        enterNetType = entrance;
        Account.checkAccountSync(checkAccountUserdataSyncCallBack);
    }

    private void checkAccountUserdataSyncCallBack(int result)
    {
        UIManager.showLoading(false);
        if (result == UserDataManager.Synchronized && this != null)
            intoNetEntranceByEntrance();
    }

    private void WaitForRunningSync()
    {
        loadingCoutTime += Clock.Delta;
        bool isRunning = Account.localSyncDataIng || Account.m_emUserSynchroizedType == SynchronizedIng;
        if (isRunning && loadingCoutTime < LongestSyncWait)
            return;

        isSyncSwitch = false;
        UIManager.showLoading(false);
        if (isRunning)
        {
            // Given up, so that the next entrance starts a sync of its own.
            Account.localSyncDataIng = false;
            Account.UserSynchroizedType = NoSynchronized;
        }

        if (Account.m_emUserSynchroizedType == SynchronizedFinish)
            intoNetEntranceByEntrance();
        else
            ShowNoNetwork();
    }

    private void intoNetEntranceByEntrance()
    {
        Enter(enterNetType);
        enterNetType = IntoNetEntranceType.None;
    }
}
