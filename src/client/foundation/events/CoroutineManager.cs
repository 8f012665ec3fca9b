namespace Velmoro.Client;

public enum CoroutineManagerType
{
    AUDIO,
    DOPATH_COMPLETE,
    GUIDE_PROMPT,
    DELAY_OPEN_VIEW,
    DELAY_FINISHED_HMOVE,
    SHAREVIEWMODULE,
    UPDATE_TIME_SCALE,
    DESTORY_LINE,
    FEEDBACK,
}

/// <summary>Runs routines on hosts of its own, one for each key, so that they outlive the component that started them.</summary>
public static class CoroutineManager
{
    private static State Hosts => App.State<State>();

    public static Routine CreateCoroutine(CoroutineManagerType key, IEnumerator<Wait> routine)
    {
        var host = Hosts.ByKey.GetValueOrDefault(key);
        if (host == null)
        {
            if (Hosts.Parent == null)
                Hosts.Parent = new SceneObject("Time Parent");
            host = Hosts.ByKey[key] = new SceneObject("Time Script", Hosts.Parent).Add<CoroutineScript>();
        }
        return host.StartRoutine(routine);
    }

    /// <summary>Ends every routine that was started with one of these keys.</summary>
    public static void DestroyCoroutine(params CoroutineManagerType[] keys)
    {
        foreach (var key in keys)
        {
            if (Hosts.ByKey.Remove(key, out var host) && host != null)
                host.DestroyCoroutine();
        }
    }

    public static void DestroyAllCoroutine() => DestroyCoroutine([.. Hosts.ByKey.Keys]);

    private sealed class State
    {
        public readonly Dictionary<CoroutineManagerType, CoroutineScript> ByKey = [];
        public SceneObject? Parent;
    }
}

/// <summary>A host of routines, which end with its object.</summary>
public sealed class CoroutineScript : Component
{
    public void DestroyCoroutine() => Owner.Destroy();
}
