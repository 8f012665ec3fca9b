namespace Velmoro.Client;

/// <summary>Receives the host's named messages.</summary>
public sealed class DeviceListener : Component
{
    // TODO: the messages.
}
