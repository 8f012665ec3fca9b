/*
 * Starts the network delay measurement with settings from a cloud section, provided the section
 * switches it on and names both servers and a token. The flag lives in the app's state and not in
 * the panel, so a panel opened later still finds it set.
 */
namespace Velmoro.Client;

// The measurement of the network's delay, which the cloud may ask for once in a run.
public sealed partial class LoginPanelManager
{
    private const string DelaySection = "section_global_delay";

    private static ref bool ms_bHasDelayChecked => ref App.State<DelayCheck>().IsDone;

    private static void networkDelayCheck()
    {
        Debugger.Log("[delay] ready check.");
        if (ms_bHasDelayChecked)
            return;
        Debugger.Log("[delay] start check.");
        string text = DeviceHelper.getCloudData(DeviceHelper.CloudFunction, DelaySection);
        if (text.Length == 0)
        {
            Debugger.Log($"[delay] no cloud section '{DelaySection}'.");
            return;
        }

        var section = JsonTree.Parse(text);
        // Leaves the token out of the log line below.
        var loggable = section.Members.Where(member => member.Name != "reportToken");
        Debugger.Log($"[delay] cloud data = {string.Join(", ", loggable)}");
        if (section["global_delay_open"].Int > 0
            && section["delayServerUrl"].Text is { } delayServer
            && section["reportServerUrl"].Text is { } reportServer
            && section["reportToken"].Text is { } token)
        {
            NetManager.Instance.networkChect(delayServer, reportServer, token);
            // Set after the call, so a missing or switched-off section leaves the check open for
            // the next panel start.
            ms_bHasDelayChecked = true;
        }
    }

    private sealed class DelayCheck
    {
        public bool IsDone;
    }
}
