namespace Velmoro.Client;

/// <summary>Parks released objects under a name, so that they can be used again.</summary>
public sealed class RecyclePoolKeeper : Singleton<RecyclePoolKeeper>
{
    private const int _maxCount = 25;

    private readonly Dictionary<string, Stack<SceneObject>> dicList = [];

    /// <summary>The object parked last under a name, or else a new one from the template.</summary>
    public SceneObject getObjectByName(string name, Template template)
    {
        if (!ParkedUnder(name).TryPop(out var taken) || taken == null)
            taken = ObjectPool.createGameObject(template);
        taken.SetActive(true);
        taken.GetOrAdd<RecyclePoolTag>().name = name;
        return taken;
    }

    public SceneObject? getObjectByType(ESkillType type) =>
        ResourcesManager.PathOf(type) is { } name && GameValues.Instance.getObjByType(type) is { } template
            ? getObjectByName(name, template)
            : null;

    public void removePoolObjectByName(string name, SceneObject released)
    {
        released.SetActive(false);
        if (getObjectCountByName(name) < _maxCount)
            ParkedUnder(name).Push(released);
        else
            released.Destroy();
    }

    public void removePoolObject(SceneObject released) =>
        removePoolObjectByName(released.Require<RecyclePoolTag>().name, released);

    public void removePoolObjectByType(ESkillType type, SceneObject released)
    {
        if (ResourcesManager.PathOf(type) is { } name)
            removePoolObjectByName(name, released);
    }

    public int getObjectCountByName(string name) => ParkedUnder(name).Count;

    /// <summary>Forgets the parked objects without destroying them.</summary>
    public void clear() => dicList.Clear();

    private Stack<SceneObject> ParkedUnder(string name) =>
        dicList.TryGetValue(name, out var parked) ? parked : dicList[name] = [];
}

/// <summary>Remembers the name that a pooled object was taken under.</summary>
public sealed class RecyclePoolTag : Component
{
    public string name = "";
}
