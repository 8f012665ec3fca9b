/*
 * Fills one row from a tier: its badge and lowest score, then one place for each reward. With four
 * places and two rewards, the last two places are hidden; rewards beyond the number of places are
 * left out.
 */
namespace Velmoro.Client;

/// <summary>One row of the season's reward table.</summary>
public sealed class QualifyingItem : Component
{
    public Sprite mIcon = null!;
    public Label mIconLabel = null!;

    /// <summary>The places for rewards.</summary>
    public List<SceneObject> mItemList = [];

    public void SetData(QualifyingRewardCfg tier, string badge)
    {
        (mIcon.SpriteName, mIconLabel.Text) = (badge, $"{tier.minScore}");
        foreach (var (i, place) in mItemList.Index())
        {
            place.SetActive(i < tier.rewards.Length);
            if (i < tier.rewards.Length)
                Fill(place, tier.rewards[i]);
        }
    }

    private static void Fill(SceneObject place, QualifyingRewardCfg.RewardData reward)
    {
        // Coins and diamonds carry their own amount, while a hero counts as one. An unknown type
        // leaves picture and amount blank instead of throwing.
        var (sprite, picture, amount) = reward.type switch
        {
            "1" => ("item", "gold", reward.coinNum),
            "2" => ("item", "diamond", reward.diamondNum),
            "3" or "4" => ("hero", Utils.GetHeroIconName(reward.skinIds), "1"),
            _ => ("item", "", ""),
        };
        place.Require<Label>("Label").Text = amount;
        place.Require<Sprite>(sprite).SpriteName = picture;
        place.Child(sprite).SetActive(true);
    }
}
