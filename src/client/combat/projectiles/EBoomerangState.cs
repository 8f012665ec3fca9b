namespace Velmoro.Client;

/// <summary>The leg of its flight that a boomerang is on.</summary>
public enum EBoomerangState
{
    Forward,
    Backward,
}
