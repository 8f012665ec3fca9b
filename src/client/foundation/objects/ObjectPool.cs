namespace Velmoro.Client;

/// <summary>Makes the objects of a match from templates, each of which the content library parses only once.</summary>
public sealed class ObjectPool : Singleton<ObjectPool>
{
    /// <summary>A new object from a template that the game ships, and that therefore must exist.</summary>
    public static SceneObject Spawn(string path) => createGameObject(Resources.Require<Template>(path));

    /// <summary>A new, active object at the origin, unrotated, in the template's own scale.</summary>
    public static SceneObject createGameObject(Template template)
    {
        var made = template.Instantiate();
        made.LocalPosition = Vector3.Zero;
        made.LocalRotation = Quaternion.Identity;
        made.SetActive(true);
        return made;
    }

    /// <summary>A new object; null when no template is at that path, or the path would leave the content folder.</summary>
    public SceneObject? GetObjectByName(string path) => getObjByName(path) is { } template ? createGameObject(template) : null;

    /// <summary>A new pickup or ground spike; null for every other type.</summary>
    public SceneObject? GetObjectByType(ESkillType type) =>
        GameValues.Instance.getObjByType(type) is { } template ? createGameObject(template) : null;

    public Template? getObjByName(string path) => Resources.Load<Template>(path);

    public SceneObject getHpObj() => createGameObject(GameValues.Instance.HPObj);

    public SceneObject getHp2Obj() => createGameObject(GameValues.Instance.HP2Obj);

    public SceneObject getExpObj() => createGameObject(GameValues.Instance.ExpObj);

    public SceneObject getExp2Obj() => createGameObject(GameValues.Instance.Exp2Obj);

    public SceneObject getSkillObj() => createGameObject(GameValues.Instance.SkillObj);

    public SceneObject getChestObj() => createGameObject(GameValues.Instance.ChestObj);

    public void ReleaseObject(SceneObject? released) => released.OrNull()?.Destroy();
}
