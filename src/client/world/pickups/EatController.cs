namespace Velmoro.Client;

/// <summary>Eats the pickups that a fighter touches.</summary>
public sealed class EatController : Component
{
    // TODO: the eating.
    public void check() { }

    public void setScale(float factor) => Owner.LocalScale *= factor;
}
