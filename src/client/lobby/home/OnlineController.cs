namespace Velmoro.Client;

/// <summary>Makes the toggle on its object choose between online and offline play.</summary>
public sealed class OnlineController : Component
{
    protected override void WhenStarted()
    {
        var toggle = Require<Toggle>();
        toggle.IsOn = NativeDataManager.Instance.getOnline();
        PointerListener.On(Owner).OnClick = _ =>
        {
            if (toggle.IsOn != GameValues.Instance.OnNet)
                NativeDataManager.Instance.setOnline(GameValues.Instance.OnNet = toggle.IsOn);
        };
    }
}
