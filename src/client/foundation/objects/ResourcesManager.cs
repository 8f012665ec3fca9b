namespace Velmoro.Client;

/// <summary>Hands out templates themselves; null for one that does not exist.</summary>
public sealed class ResourcesManager : Singleton<ResourcesManager>
{
    /// <summary>The resource path of what a skill spawns; null when the skill table has no row for it.</summary>
    public static string? PathOf(ESkillType type) => SkillManager.Instance.m_SkillList.GetValueOrDefault(type)?.path;

    public Template? getObject(ESkillType type) => PathOf(type) is { } path ? getObject(path) : null;

    public Template? getObject(string path) => Resources.Load<Template>(path);
}
