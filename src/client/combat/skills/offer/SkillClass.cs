namespace Velmoro.Client;

/// <summary>One of the skill panel's three options: the button over a line of the reel, and the name under it.</summary>
public sealed class SkillClass : Component
{
    public Button button = null!;
    public Label title = null!;
    public Sprite plate = null!;

    /// <summary>Names an offer, on a plate in the hue of its family.</summary>
    public void ShowName(SkillData? offer)
    {
        title.Text = offer is null ? "" : LanguageManager.Text($"skill_content_title_{offer.ContentID}");
        plate.SpriteName = $"kit/button.{Picture.Named(offer?.icon)?.Accent ?? "plum"}";
    }
}
