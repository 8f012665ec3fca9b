namespace Velmoro.Client;

/// <summary>The controller of the battle-royale scene.</summary>
public sealed class Escape : Component
{
    // TODO: the poison circle, and replacing the previous controller.
    protected override void WhenCreated() => GameLogic.SetEscape(this);
}
