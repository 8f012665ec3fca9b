namespace Velmoro.Client;

/// <summary>The base of a manager: one instance for each application, found in the scene or made on the first request.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>
    /// The one instance. It is never made again once destroyed: during shut-down it equals null like any destroyed
    /// component, while its fields stay readable for the destroy hooks that still run.
    /// </summary>
    public static T Instance
    {
        get
        {
            var slot = App.State<Slot>();
            if (slot.Instance is { } instance)
                return instance;
            lock (slot.Lock)
                return slot.Instance ??= Scene.Find<T>() ?? Create();
        }
    }

    private static T Create() => new SceneObject($"(singleton) {typeof(T).Name}") { SurvivesSceneLoads = true }.Add<T>();

    private sealed class Slot
    {
        public readonly Lock Lock = new();
        public volatile T? Instance;
    }
}
