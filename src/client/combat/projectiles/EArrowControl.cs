namespace Velmoro.Client;

/// <summary>Whether a projectile is flying. Held weapons, nails, fire areas and spent arrows stand.</summary>
public enum EArrowControl
{
    Stand,
    Move,
}
