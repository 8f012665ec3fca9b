namespace Velmoro.Client;

/// <summary>A fighter's skills.</summary>
public sealed class SkillController : Component
{
    // TODO: everything.
    public void switchSkillType(ESkillType id, ELearnSkillType how) { }
}
