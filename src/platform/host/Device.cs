namespace Velmoro.Platform;

/// <summary>What the host knows of the device. Without a host it is an English one with no network.</summary>
public static class Device
{
    public static SystemLanguage Language => NativeHost.Current?.Language ?? SystemLanguage.English;

    public static Reachability Reachability => NativeHost.Current?.Reachability ?? Reachability.None;

    /// <inheritdoc cref="INativeHost.UniqueId"/>
    public static string UniqueId => NativeHost.Current?.UniqueId ?? "";

    /// <inheritdoc cref="INativeHost.OpenLink"/>
    public static void OpenLink(string url) => NativeHost.Current?.OpenLink(url);
}
