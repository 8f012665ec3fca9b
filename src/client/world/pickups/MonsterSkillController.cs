namespace Velmoro.Client;

/// <summary>A skill that lies in the arena, dropped by a monster or listed by the server.</summary>
public sealed class MonsterSkillController : Component
{
    public ESkillType skillid { get; private set; }

    public void setSkillID(ESkillType id)
    {
        if (id == skillid)
            return;
        skillid = id;
        if (SkillManager.Instance.GetSkillData(id) is { } row && Owner.Get<SpriteRenderer>("skillplane") is { } plane)
            plane.Picture = Picture.Named($"skill/{row.icon}");
    }
}
