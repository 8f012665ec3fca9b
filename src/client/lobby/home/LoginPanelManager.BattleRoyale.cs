/*
 * Leads from the battle royale button to the queue panel or straight into a match. A click passes
 * the checks and then starts a synchronization, registers a changed nickname or asks for the
 * queue; an accepted nickname goes on to the queue by itself. The button is off from a request to
 * its reply, so each new way out must either call EnableRoyaleButton or go on to a step that does.
 */
using static Velmoro.Client.PulvexUtils.BattleRoyaleEnterClickType;

namespace Velmoro.Client;

// The entrance to the battle royale. Nothing takes clicks while a request is on its way, or a second queue could be joined.
public sealed partial class LoginPanelManager
{
    private const float SecondsToRejoinRoyale = 1;

    public Button m_btnBattleRoyaleStart = null!;

    public void onClickBattleRoyaleBtn()
    {
        if (!DeviceHelper.isNetworkReady())
        {
            ShowNoNetwork(forced: true);
            return;
        }
        if (Account.m_emUserSynchroizedType == UserSynchroizedType.SynchronizedIng)
            return;

        PlayClick();
        World.skyPanel.SetActive(true);
        if (!CheckVersion())
            return;
        // The order counts: nothing is sent under a name that fails the check, and the account is
        // synchronized before its nickname is compared.
        if (!CheckInputname())
            UIManager.showLoading(false);
        else if (Account.m_emUserSynchroizedType == UserSynchroizedType.NoSynchronized)
            StartSyncFor(IntoNetEntranceType.BattleRoyale);
        else if (inputItem.Text != Account.m_strNickName)
            RegisterForRoyale(inputItem.Text);
        else
            gotoBattleRoyale();
    }

    private void RegisterForRoyale(string nickName)
    {
        m_btnBattleRoyaleStart.Enabled = false;
        UIManager.showLoading(true);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_REGISTER, Account.RegistrationAs(nickName), "", reply =>
        {
            reply.ReportTiming(ReportHttpTaskType.HttpTaskType_REGISTER);
            UIManager.showLoading(false);
            // Only a reply with "data" in it means that the nickname was accepted.
            if (!reply.ReadTree()["data"].Exists)
            {
                EnableRoyaleButton();
                if (reply.IsServersReply)
                    ShowNoNetwork(forced: true);
                return;
            }
            // Kept even if the panel is gone, because the server has the new name by now; only the
            // queue needs the panel.
            Account.NickName = nickName;
            if (this != null)
                gotoBattleRoyale();
        });
    }

    private void gotoBattleRoyale()
    {
        m_btnBattleRoyaleStart.Enabled = false;
        UIManager.showLoading(true);
        PulvexUtils.reportBattleRoyaleEnter(BattleRoyaleEnterClickType_Enter);
        Account.setIsFirstGame();
        BattleRoyaleNet.AskQueue(ResponseBattleRoyale);
    }

    private void ResponseBattleRoyale(NetData reply, BattleRoyaleData? queue)
    {
        // Comes before the test for the panel, or the loading screen would outlast it.
        UIManager.showLoading(false);

        // The player has started another match meanwhile.
        if (this == null)
            return;
        if (queue is { IsMatched: true })
        {
            PulvexUtils.reportBattleRoyaleEnter(BattleRoyaleEnterClickType_InBattle);
            BattleRoyaleNet.EnterMatch(reply);
            // The button stays off for a second more, so that a further click cannot ask for the
            // queue while the match is being entered.
            CallAfter(SecondsToRejoinRoyale, EnableRoyaleButton);
            return;
        }

        EnableRoyaleButton();
        if (queue is { IsQueued: true })
            UIManager.CreateUI(UIType.UI_BattleRoyalePanel);
        // A reply that failed has already told the player that the server could not be reached.
        else if (reply.IsServersReply)
            TipsManager.Instance.showTipOnce(LanguageManager.Text("net_error_check_your_net"));
    }

    /// <summary>
    /// Does nothing once the button is gone, as it may be when a registration fails late.
    /// </summary>
    private void EnableRoyaleButton() => m_btnBattleRoyaleStart.OrNull()?.Enabled = true;
}
