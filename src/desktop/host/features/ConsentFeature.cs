using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>The consent dialog of a country whose law wants one.</summary>
/// <param name="asksByItself">The client never asks for the dialog, so it comes once home is up, until the player agrees.</param>
public sealed class ConsentFeature(bool asksByItself) : IHostFeature
{
    public void AddTo(HostMethods methods)
    {
        methods.Add("checkIsGDPREnforcedCountry", () => true);
        methods.Add("checkIfGDPRAgreedPolicyUpdates", () => QLVGDPRUtils.HasAgreed);
        methods.Add("checkIfGDPRAgreedAdStayInformed", () => QLVGDPRUtils.AllowsCollection);
        methods.Add("showGDPRDialog", (string _) => Ask());
    }

    public void HomeIsUp()
    {
        if (asksByItself && !QLVGDPRUtils.HasAgreed)
            Ask();
    }

    private static void Ask() => HostSheet.Ask(
        LanguageManager.Text("host_consent_title"),
        LanguageManager.Text("host_consent"),
        "glyph/shield",
        new SheetChoice("decline", "host_decline", "slate", () => NativeHost.Send("onGDPRAgree", "false")),
        new SheetChoice("agree", "host_agree", "leaf", () => NativeHost.Send("onGDPRAgree", "true")));
}
