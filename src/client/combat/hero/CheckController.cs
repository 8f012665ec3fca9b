namespace Velmoro.Client;

/// <summary>Sets up the parts of a new fighter.</summary>
public sealed class CheckController : Component
{
    // TODO: everything.
    public void check() { }
}
