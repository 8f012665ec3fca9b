using System.Diagnostics;
using Velmoro.Client;
using Win32Exception = System.ComponentModel.Win32Exception;

namespace Velmoro.Desktop;

/// <summary>Stands in for a phone's host. Its methods come from features; one that no feature offers answers nothing.</summary>
public sealed class DesktopHost : INativeHost
{
    private readonly HostMethods _methods = new();
    private readonly DeviceFeature _device;
    private readonly List<IHostFeature> _features;

    public DesktopHost(DeviceFeature device, params IEnumerable<IHostFeature> features)
    {
        _device = device;
        _features = [device, .. features];
        _features.ForEach(feature => feature.AddTo(_methods));
    }

    public required SystemLanguage Language { get; init; }

    /// <summary>Shows a web address to the player, and answers false when nothing could.</summary>
    public required Func<Uri, bool> Browser { get; init; }

    public Reachability Reachability => _device.IsOnline ? Reachability.LocalNetwork : Reachability.None;

    public string UniqueId => _device.Id;

    /// <summary>Hands a web address to the system's browser.</summary>
    public static bool OpenInSystemBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"No browser opened {address}: {exception.Message}");
            return false;
        }
    }

    /// <summary>Waits for the home panel, and then lets the features do what they do unasked.</summary>
    public IEnumerator<Wait> AwaitHome()
    {
        yield return Wait.Until(() => UIManager.IsOpen(UIType.UI_Start));
        _features.ForEach(feature => Log.Guard(feature.HomeIsUp));
    }

    public object? Call(string method, IReadOnlyList<object> arguments) => _methods.Call(method, arguments);

    /// <summary>
    /// Web addresses only: links come from the server, and the system would run a program that one names. Where no browser
    /// opens, the address is shown on the pretend web page, so that the player sees that something happened.
    /// </summary>
    public void OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            Log.Warning($"Not a web address: {url}");
        else if (!Browser(address))
            WebViewFeature.ShowPage(url, canBrowse: false);
    }
}
