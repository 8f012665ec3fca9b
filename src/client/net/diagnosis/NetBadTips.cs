namespace Velmoro.Client;

/// <summary>The popup that says the connection is bad.</summary>
public sealed class NetBadTips : Component
{
    // TODO: the popup.
}
