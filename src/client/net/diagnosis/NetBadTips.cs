namespace Velmoro.Client;

/// <summary>The popup that says the connection is bad.</summary>
public sealed class NetBadTips : Component
{
    protected override void WhenStarted()
    {
        Owner.Require<Label>("bg/Label_offline").TextId = "netbad_content";
        Owner.Require<Label>("bg/ok/Label_Confirm").TextId = "button_confirm";
        Owner.Require<Button>("bg/ok").OnClick = UIManager.PopUI;
    }
}
