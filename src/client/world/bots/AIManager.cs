namespace Velmoro.Client;

/// <summary>The roster of offline bots.</summary>
public sealed class AIManager : Singleton<AIManager>
{
    // TODO: the roster.
    public void onStart() { }

    public void reset() { }

    public void clear() { }
}
