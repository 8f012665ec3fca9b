namespace Velmoro.Client;

/// <summary>The brain of a bot.</summary>
public sealed class AIController : Component
{
    // TODO: the behaviour.

    public void check() { }
}
