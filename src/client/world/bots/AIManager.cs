namespace Velmoro.Client;

/// <summary>The roster of offline bots.</summary>
public sealed class AIManager : Singleton<AIManager>
{
    // TODO: the roster.
    public void onStart() { }

    public void reset() { }

    public void clear() { }

    public void destoryAI(SceneObject bot) => bot.Destroy();

    public void StartAI() { }

    public void StopAI() { }

    public bool isInAllList(SceneObject fighter) => fighter != null;

    public IReadOnlyList<SceneObject> getAllObjs(SceneObject seeker) => GameValues.Instance.AIObjects.Children;
}
