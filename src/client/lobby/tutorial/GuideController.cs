namespace Velmoro.Client;

/// <summary>Turns the lesson's dummy toward the hero.</summary>
public sealed class GuideController : Component
{
    protected override void WhenStarted() => Owner.Child("pp").LocalEuler = new Vector3(0, 180, 0);
}
