using static Velmoro.Client.UIType;

namespace Velmoro.Client;

/// <summary>The store, with its tabs of diamonds, cards and coins. Closing it leads back to its opener.</summary>
public sealed partial class StorePanelManager : Component
{
    /// <summary>What <see cref="setDiamondData"/> is to show. The tabs' numbers are those of the diamond table.</summary>
    public const int DiamondTab = 1, CardTab = 2, NewPrices = 3;

    private static readonly Color RestingTitle = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The diamond, card and coin tabs.</summary>
    public Toggle toggle = null!, toggle1 = null!, toggle2 = null!;

    /// <summary>Their titles.</summary>
    public Label barLabel = null!, barLabel1 = null!, barLabel2 = null!;

    public Label noticeLabel = null!;
    public CurrencyCounter mDiamondNum = null!, mGlodNum = null!;

    /// <summary><see cref="UI_GlodCoinStore"/> stands for the coin tab, <see cref="UI_DiamondStore"/> for the others.</summary>
    public UIType mStoreType;

    /// <summary>The store type chooses the first tab even without a network.</summary>
    public bool isChangePanel;

    private UIType mFrom;
    private object? mParam;
    private bool m_bFirstChargeFlag;
    private bool isOpen;
    private Toggle? builtTab;

    private static UserDataManager Account => UserDataManager.Instance;

    private static LoginPanelManager? Home => UIManager.GetUI<LoginPanelManager>(UI_Start);

    public void SetStoreType(UIType storeType) => mStoreType = storeType;

    /// <summary>Says which panel is to come back, and with what. The coin store stands for a detour within the store.</summary>
    public void SetFromType(UIType fromType, object? param)
    {
        mParam = param;
        (fromType != UI_GlodCoinStore && mFrom == UI_Start ? toggle2 : toggle).IsOn = true;
        if (fromType != UI_GlodCoinStore)
            mFrom = fromType;
    }

    /// <summary>While it is set, closing the store presents the first purchase's reward.</summary>
    public void setFirstChargeFlag(bool flag) => m_bFirstChargeFlag = flag;

    public void OnBarValueChange()
    {
        // A switch is reported twice: by the tab that goes off and by the one that comes on.
        var selected = toggle.IsOn ? toggle : toggle1.IsOn ? toggle1 : toggle2;
        if (!isOpen || selected == builtTab)
            return;
        builtTab = selected;
        foreach (var (tab, title) in new[] { (toggle, barLabel), (toggle1, barLabel1), (toggle2, barLabel2) })
            title.Color = tab == selected ? Color.White : RestingTitle;
        if (selected == toggle2)
            setGlodData();
        else
            setDiamondData(mPurchasePrice, selected == toggle ? DiamondTab : CardTab);
    }

    public void setPanelDiamond() => mDiamondNum.Refresh();

    public void setPanelGlod() => mGlodNum.Refresh();

    public void refreshDiamondAndCardState() => setPanelDiamond();

    public void OnCloseButton()
    {
        if (Owner.IsDoomed)
            return;
        if (!m_bFirstChargeFlag)
        {
            OnStoreExit();
            return;
        }

        Leave();
        UIManager.CreateUI<UIFirstChargePanel>(UI_FirstChargeSuc)?.setFromeUIType(mFrom);
    }

    public void OnStoreExit()
    {
        Leave();
        if (mFrom is UI_Null or UI_Start)
            return;
        AudioManager.Instance.playButton();
        var opener = UIManager.CreateUI(mFrom)?.obj;
        if (mFrom is UI_RelivePanel or UI_RelivePanel2 && mParam is int timeLeft)
            opener?.Require<UIRelivePanel>().setCountDownTime(timeLeft);
        else if (mFrom == UI_ChooseSkinPanel)
            opener?.Require<ChooseSkinPanelManager>().isSuper = mParam is ChooseSkinPanelManager.LegendTab;
    }

    protected override void WhenStarted()
    {
        Home?.hideGoldAndDiamondUI();
        setPanelDiamond();
        setPanelGlod();
        if (Device.Reachability != Reachability.None || isChangePanel)
            (mStoreType == UI_GlodCoinStore ? toggle2 : toggle).IsOn = true;
        if (Checkout.RequestPrices() is { } obstacle)
            noticeLabel.Text = LanguageManager.Text(obstacle);
        ReportAdStep(AdAction.Offered);
        (isOpen, isChangePanel) = (true, false);
        OnBarValueChange();
    }

    private static void Leave()
    {
        UIManager.showLoading(false);
        UIManager.PopUI();
        Home?.showGoldAndDiamondUI();
    }
}
