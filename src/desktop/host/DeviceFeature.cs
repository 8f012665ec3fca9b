using System.Runtime.InteropServices;
using System.Text;
using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>The desktop as a phone on Wi-Fi with the store app installed. Each data folder is a device of its own.</summary>
public sealed class DeviceFeature(string dataFolder, string channel) : IHostFeature
{
    private const int NoNetwork = 0, WiFi = 3;

    /// <summary>Only a test takes the network away.</summary>
    public bool IsOnline { get; set; } = true;

    /// <summary>The server finds the account by it, so it has its own file and outlives a loss of the saved settings.</summary>
    public string Id => field ??= LoadOrCreateId(Path.Combine(dataFolder, "device-id.txt"));

    public void AddTo(HostMethods methods)
    {
        methods.Add("getNetworkState", () => IsOnline ? WiFi : NoNetwork);
        methods.Add("getDeviceId", () => Id);
        methods.Add("getDeviceBranch", () => Debugger.os);
        methods.Add("getDeviceModel", () => RuntimeInformation.RuntimeIdentifier);
        methods.Add("getChanel", () => channel);
        methods.Add("isExistGoogleMarket", () => true);
        methods.Add("getCloudData", (int _, string section) => Deployment.Current.cloud.GetValueOrDefault(section));
        methods.Add("onGameExit", App.Quit);
    }

    private static string LoadOrCreateId(string file)
    {
        var id = Guid.NewGuid();
        DataFolder.TryWrite(() =>
        {
            if (File.Exists(file) && Guid.TryParse(File.ReadAllText(file), out var saved))
                id = saved;
            else
                WriteToDisk(file, $"{id}\n");
        });
        return id.ToString("N");
    }

    private static void WriteToDisk(string file, string text)
    {
        using var stream = File.Create(file);
        stream.Write(Encoding.UTF8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }
}
