namespace Velmoro.Client;

/// <summary>A hero on a sunburst, with hit points and skill icons.</summary>
public sealed class HeroPicture : Component
{
    private const float NoteHeight = 67, NotesMargin = 18;

    /// <param name="notes">A template "events/skill_tip" that is to describe the skills.</param>
    public void Show(SkinItemConfig skin, SceneObject? notes = null)
    {
        Owner.Require<Sprite>("stage").SpriteName = $"stage_{skin.skinId}";
        Owner.Require<Sprite>("herosprite").SpriteName = $"char_{skin.skinId}";
        Owner.Require<Label>("hps").Text = $"{skin.hp}";
        foreach (var (index, (icon, skill)) in Owner.Child("skills").Children.Zip(HeroSkill.Of(skin)).Index())
        {
            if (skill is null)
                continue;
            icon.SetActive(true);
            icon.Require<Sprite>().SpriteName = skill.Icon;
            if (notes == null)
                continue;
            skill.WriteInto(notes.Child($"info{index + 1}"));
            notes.Require<Sprite>().Height = NotesMargin + NoteHeight * (index + 1);
        }
    }
}
