namespace Velmoro.Client;

/// <summary>The player's consent to the collection of data.</summary>
public sealed class QLVGDPRUtils : Singleton<QLVGDPRUtils>
{
    // TODO: the host's consent component.
    public Action<bool>? onAgreeCallBack;

    public static void Initialize() { }

    public bool checkIsGDPREnforcedCountry() => false;

    public void setGDPRAgreedAdStayInformed(bool agree) { }
}
