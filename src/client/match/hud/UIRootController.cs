namespace Velmoro.Client;

/// <summary>The root of the battle HUD.</summary>
public sealed class UIRootController : Component
{
    // TODO: the quit button, the network indicator and the player count.
    protected override void WhenStarted() => GameLogic.SetUIRootController(this);
}
