namespace Velmoro.Desktop;

/// <summary>One thing the desktop host can do. What takes time is answered through <see cref="NativeHost.Send"/>.</summary>
public interface IHostFeature
{
    void AddTo(HostMethods methods);

    /// <summary>Called once, when the game first shows its home panel.</summary>
    void HomeIsUp() { }
}
