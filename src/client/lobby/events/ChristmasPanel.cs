namespace Velmoro.Client;

/// <summary>The holiday event's panel.</summary>
public sealed class ChristmasPanel : Component
{
    // TODO: the panel.
    public static void CheckDataAndOpenUI() { }
}
