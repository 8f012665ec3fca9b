/*
 * Shows a hero's picture, name, hit points and skills on a card. Icon places beyond the number of
 * skills are hidden, and skills beyond the number of places are left out.
 */
namespace Velmoro.Client;

/// <summary>A hero who has come out of the season's chest.</summary>
public sealed class QualifyingSeasonHeroCardComponent : Component
{
    public Label _name = null!, _hp = null!;
    public Sprite _heroImage = null!;
    public List<Sprite> _skillIconList = [];

    public void Refresh(string icon, string name, List<string> skills, int hitPoints)
    {
        (_heroImage.SpriteName, _name.Text, _hp.Text) = (icon, name, $"{hitPoints}");
        foreach (var (i, sprite) in _skillIconList.Index())
        {
            sprite.Owner.SetActive(i < skills.Count);
            if (i < skills.Count)
                sprite.SpriteName = skills[i];
        }
    }
}
