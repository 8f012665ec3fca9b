namespace Velmoro.Client;

/// <summary>The player's consent to the collection of data. The host asks; this keeps the answer.</summary>
public sealed class QLVGDPRUtils : Singleton<QLVGDPRUtils>
{
    public const string AgreedKey = "GDPR_HAD_AGREED", CollectionKey = "GDPR_AGREED_COLLECT_DATA";

    /// <summary>Hears the answer before it is saved.</summary>
    public Action<bool>? onAgreeCallBack;

    public static bool HasAgreed => SavedSettings.GetInt(AgreedKey) != 0;

    /// <summary>Given with the agreement, and withdrawn in the settings.</summary>
    public static bool AllowsCollection => SavedSettings.GetInt(CollectionKey) == 1;

    private static AndroidNativeUtils Bridge => AndroidNativeUtils.Instance;

    public static void Initialize() => _ = Instance;

    public bool checkIsGDPREnforcedCountry() => Bridge.Call_bool("checkIsGDPREnforcedCountry");

    public bool checkIfGDPRAgreedPolicyUpdates() => Bridge.Call_bool("checkIfGDPRAgreedPolicyUpdates");

    public bool checkIfGDPRAgreedAdStayInformed() => Bridge.Call_bool("checkIfGDPRAgreedAdStayInformed");

    public void setGDPRAgreedAdStayInformed(bool agree) => Bridge.Call("setGDPRAgreedAdStayInformed", agree);

    public void showGDPRDialog(string text) => Bridge.Call("showGDPRDialog", text);

    /// <summary>The dialog's answer. Declining ends the game.</summary>
    public void onGDPRAgree(string msg)
    {
        Debugger.Log($"onGDPRAgree: {msg}");
        if (!bool.TryParse(msg, out bool agreed))
            return;
        onAgreeCallBack?.Invoke(agreed);
        if (!agreed)
        {
            App.Quit();
            return;
        }
        SavedSettings.SetInt(AgreedKey, 1);
        SavedSettings.SetInt(CollectionKey, 1);
    }

    protected override void WhenCreated()
    {
        Debugger.Log("Initialize QLVGDPRUtils");
        Owner.Name = nameof(QLVGDPRUtils);
    }
}
