/*
 * Slides the data pages of the settings in and out, and passes a withdrawn consent on.
 * PrepareDataPages wires the buttons at start. Btn_About opens DataManagentCon, Btn_DontCollect
 * opens DontCollectCon and hides the language list, and Btn_Cancel undoes both. Only Btn_Restart,
 * through WithdrawConsent, changes what is stored.
 */
namespace Velmoro.Client;

// The pages about the player's data: the maker's links, and withdrawing consent.
public sealed partial class SettingPanelManager
{
    private const string PackageId = "com.nuvrik.velmoro";
    private const float PageSlideSeconds = 0.3f;

    public TweenPosition DataManagentCon = null!, DontCollectCon = null!;
    public SceneObject RestartTipCon = null!;
    public Button Btn_About = null!, Btn_DataPanelReturn = null!, Btn_Services = null!, Btn_Choice = null!;
    public Button Btn_DeleteData = null!, Btn_DontCollect = null!, Btn_Cancel = null!, Btn_Restart = null!;

    private static Deployment.Links Links => Deployment.Current.links;

    public void OnPrivacyRightButtonClick() => DeviceHelper.openURLWebView(Links.privacy);

    private static void Open(Tween page)
    {
        page.Owner.SetActive(true);
        page.PlayForward();
    }

    private void PrepareDataPages()
    {
        // The deletion and withdrawal buttons appear only where this check holds; the other links
        // are wired for everyone.
        bool mayWithdraw = QLVGDPRUtils.Instance.checkIsGDPREnforcedCountry();
        Btn_DeleteData.Owner.SetActive(mayWithdraw);
        Btn_DontCollect.Owner.SetActive(mayWithdraw);

        Btn_About.OnClick = () => Open(DataManagentCon);
        Btn_DataPanelReturn.OnClick = CloseDataPage;
        Btn_Services.OnClick = () => DeviceHelper.openURLWebView(Links.terms);
        Btn_Choice.OnClick = () => DeviceHelper.openURLWebView(Links.adChoices);
        Btn_DeleteData.OnClick = () => DeviceHelper.openURLWebView($"{Links.dataDeletion}?pkg={PackageId}");
        Btn_DontCollect.OnClick = AskToWithdraw;
        Btn_Cancel.OnClick = CancelWithdrawal;
        Btn_Restart.OnClick = WithdrawConsent;
    }

    private void CloseDataPage()
    {
        DataManagentCon.PlayBackward();
        // The withdrawal page hides the language list, so leaving goes through CancelWithdrawal to
        // bring the list back.
        if (DontCollectCon.Owner.IsActive)
            CancelWithdrawal();
    }

    private void AskToWithdraw()
    {
        // A cancel less than 0.3 s ago still has its call pending, which would show the list while
        // this page is open.
        CancelCalls(ShowScrollView);
        Open(DontCollectCon);
        languageParentNodes.SetActive(false);
    }

    private void CancelWithdrawal()
    {
        DontCollectCon.PlayBackward();
        CallAfter(PageSlideSeconds, ShowScrollView);
    }

    private void ShowScrollView() => languageParentNodes.SetActive(true);

    /// <summary>
    /// Passes the refusal on as false, and as 0 in the saved settings.
    /// </summary>
    private void WithdrawConsent()
    {
        PulvexUtils.ReportSetGDPRSetting();
        QLVGDPRUtils.Instance.setGDPRAgreedAdStayInformed(false);
        RestartTipCon.SetActive(true);
        SavedSettings.SetInt("GDPR_AGREED_COLLECT_DATA", 0);
        MediationAdUtils.SetConsent(false);
        DeviceHelper.InsertScreenAdShowInformed(false);
    }
}
