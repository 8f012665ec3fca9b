using static Velmoro.Client.EventNameList;

namespace Velmoro.Client;

/// <summary>An event panel's own counters, which take the place of the home panel's while they are shown.</summary>
public sealed class EventBalances : Component
{
    private static LoginPanelManager? Home => UIManager.GetUI<LoginPanelManager>(UIType.UI_Start);

    protected override void WhenEnabled() => EventDispatcher.instance.AddEventListener(eEventRefreshHomeGlodAndDiamond, Refresh);

    // Again and again, because any panel that closes over this one brings them back.
    protected override void EveryFrame() => Home?.hideGoldAndDiamondUI();

    protected override void WhenDisabled()
    {
        EventDispatcher.instance.RemoveEventListener(eEventRefreshHomeGlodAndDiamond, Refresh);
        Home?.showGoldAndDiamondUI();

        // Another event's panel may lie underneath, with the balances from before this one's rewards.
        EventDispatcher.instance.InvokeEvent(eEventRefreshHomeGlodAndDiamond);
    }

    private void Refresh(object? param)
    {
        foreach (var counter in Owner.GetAllInChildren<CurrencyCounter>())
            counter.Refresh();
    }
}
