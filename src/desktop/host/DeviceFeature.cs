using System.Runtime.InteropServices;
using System.Text;
using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>The desktop as a phone on Wi-Fi with the store app installed. Each data folder is a device of its own.</summary>
public sealed class DeviceFeature(string dataFolder, string channel) : IHostFeature
{
    /// <summary>The id's file in the data folder, and the copy before it.</summary>
    public const string IdFile = "device-id.txt", IdBackup = "device-id.backup.txt";

    /// <summary>Only a test takes the network away.</summary>
    public bool IsOnline { get; set; } = true;

    /// <summary>
    /// The server finds the account by it, so it has its own file, with a backup, and outlives a loss of the saved settings.
    /// </summary>
    public string Id => field ??= LoadOrCreateId(dataFolder);

    public void AddTo(HostMethods methods)
    {
        methods.Add("getNetworkState", () => (int)(IsOnline ? NetworkState.WiFi : NetworkState.None));
        methods.Add("getDeviceId", () => Id);
        methods.Add("getDeviceBranch", () => Debugger.os);
        methods.Add("getDeviceModel", () => RuntimeInformation.RuntimeIdentifier);
        methods.Add("getChanel", () => channel);
        methods.Add("isExistGoogleMarket", () => true);
        methods.Add("getCloudData", (int _, string section) => Deployment.Current.cloud.GetValueOrDefault(section));
        methods.Add("onGameExit", App.Quit);
    }

    /// <summary>
    /// A damaged file is mended from its backup. With neither left, the account is no longer this device's to find: the
    /// client asks the server for it by its saved user id.
    /// </summary>
    private static string LoadOrCreateId(string dataFolder)
    {
        var file = new SafeFile(Path.Combine(dataFolder, IdFile), Path.Combine(dataFolder, IdBackup));
        bool isFirstStart = !file.Exists;
        var saved = file.Read(ParseId, out bool fromBackup);
        string id = saved ?? Guid.NewGuid().ToString("N");
        if (saved is null || fromBackup || !file.HasBackup)
            DataFolder.TryWrite(() => Keep(file, id));

        string masked = Secret.Masked(id);
        if (saved is not null && fromBackup)
            Log.Warning($"The device id {masked} is taken from its backup, and written again.");
        else if (saved is null && !isFirstStart)
            Log.Warning($"Neither the device id nor its backup can be read, so this device is {masked} from now on.");
        return id;
    }

    /// <summary>Written twice where needed, so that the first copy becomes the backup.</summary>
    private static void Keep(SafeFile file, string id)
    {
        byte[] text = Encoding.UTF8.GetBytes($"{id}\n");
        file.Write(stream => stream.Write(text));
        if (!file.HasBackup)
            file.Write(stream => stream.Write(text));
    }

    private static string? ParseId(byte[] contents) =>
        Guid.TryParse(Encoding.UTF8.GetString(contents), out var id) ? id.ToString("N") : null;
}
