namespace Velmoro.Client;

/// <summary>The controller of the battle-royale scene.</summary>
public sealed class Escape : Component
{
    // TODO: the poison circle, and replacing the previous controller.
    protected override void WhenCreated() => GameLogic.SetEscape(this);

    public void StartFog() { }

    // TODO: hand the snapshot's toxicSmogs to the circle and its killBroadCasts to the kill feed.
    public void Show(HerosList snapshot) { }
}
