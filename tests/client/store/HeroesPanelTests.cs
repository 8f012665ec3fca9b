using Velmoro.Client;
using static Velmoro.Client.ChooseSkinPanelManager;

namespace Velmoro.Tests;

/// <summary>How the heroes panel puts its cards up.</summary>
public sealed class HeroesPanelTests
{
    /// <summary>Two rows of four.</summary>
    private const int CardsInView = 8;

    [Fact]
    public void TheHiddenTabWaitsAndShowsAFullViewOnceTurnedTo()
    {
        using var player = Shopper.With();
        var panel = UIManager.CreateUI<ChooseSkinPanelManager>(UIType.UI_ChooseSkinPanel)!;
        player.Step();
        Assert.Equal(CardsInView, Cards(NormalTab));
        Assert.InRange(Cards(LegendTab), 0, 1);

        panel.superBarClick();
        player.Step();
        int legends = ConditionManager.Instance.getSkinConfigItem().Count(skin => skin.skinType == LegendTab);
        Assert.Equal(Math.Min(legends, CardsInView), Cards(LegendTab));
    }

    /// <summary>Those that have been built, shown or not.</summary>
    private static int Cards(int tab) => UIManager.GetUI(UIType.UI_ChooseSkinPanel)!
        .GetAllInChildren<SkinCard>(includeInactive: true).Count(card => card.Skin.skinType == tab);
}
