namespace Velmoro.Client;

/// <summary>The mounts of a fighter's body.</summary>
public sealed class BodyController : Component
{
    public SceneObject HeadMask = null!;

    /// <summary>Holds the bow and every other weapon.</summary>
    public SceneObject HandMask = null!;

    public SceneObject EffectMask = null!;

    /// <summary>The trail shown during a wall jump.</summary>
    public SceneObject? TrailMask;

    public SceneObject AttachEffect(string template) => EffectMask.Attach(template);
}
