namespace Velmoro.Client;

/// <summary>A hero's skill as the panels present it.</summary>
/// <param name="TextNumber">Ends the ids of its two texts.</param>
public sealed record HeroSkill(string Icon, int TextNumber)
{
    public string Title => LanguageManager.Text($"skill_content_title_{TextNumber}");

    public string Description => LanguageManager.Text($"skill_content_des_{TextNumber}");

    /// <summary>A hero's skills in their order, with null for one that the skill table lacks.</summary>
    /// <param name="table">The skill table, for a caller that asks about many heroes.</param>
    public static List<HeroSkill?> Of(SkinItemConfig skin, Dictionary<ESkillType, SkillData>? table = null)
    {
        table ??= LoadSkill.getSkillDictionary();
        return [.. skin.skillIds.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(id => Find(int.Parse(id), table))];
    }

    public static HeroSkill? Find(int skillId, Dictionary<ESkillType, SkillData> table) =>
        table.TryGetValue((ESkillType)skillId, out var skill) ? new(skill.icon, skill.ContentID) : null;

    /// <summary>Fills and shows a template "store/skill_note".</summary>
    public void WriteInto(SceneObject note)
    {
        note.SetActive(true);
        note.Require<Label>().Text = Description;
        note.Require<Label>("name").Text = Title;
        note.Require<Sprite>("icon").SpriteName = Icon;
    }
}
