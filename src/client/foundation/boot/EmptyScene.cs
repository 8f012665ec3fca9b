namespace Velmoro.Client;

/// <summary>Shows the start scene for a moment, and then loads the game.</summary>
public sealed class EmptyScene : Component
{
    public float invitationTime;

    protected override void WhenStarted() => CallAfter(invitationTime, () => Scene.Load("Main"));
}
