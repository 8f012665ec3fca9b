/*
 * Opens the heroes panel for a scripted player and inspects the cards it builds: how many exist on
 * each tab, which empty cells close a grid, and which parts of a card are active when it is
 * chosen. Cards are built over several steps, so each test steps or waits before it counts. The
 * expected numbers come from the skin configuration rather than being fixed here.
 */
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
        // At most one card may exist on the hidden tab; the rest are built after the tab is turned
        // to.
        Assert.InRange(Cards(LegendTab), 0, 1);

        panel.superBarClick();
        player.Step();
        // A tab with fewer heroes than a full view can only build as many cards as it has heroes.
        int legends = ConditionManager.Instance.getSkinConfigItem().Count(skin => skin.skinType == LegendTab);
        Assert.Equal(Math.Min(legends, CardsInView), Cards(LegendTab));
    }

    [Fact]
    public void EachTabEndsWithAsManyEmptyCellsAsItsLastRowHasHeroes()
    {
        using var player = Shopper.With();
        var panel = UIManager.CreateUI<ChooseSkinPanelManager>(UIType.UI_ChooseSkinPanel)!;
        player.Wait(3);

        foreach (var (tab, grid) in (ReadOnlySpan<(int, Grid)>)[(NormalTab, panel.gridNormal), (LegendTab, panel.gridSuper)])
        {
            int heroes = ConditionManager.Instance.getSkinConfigItem().Count(skin => skin.skinType == tab);
            var cells = grid.Owner.Children.Where(child => child.Get<SkinCard>() == null).ToList();
            // With four columns, ten heroes leave 10 % 4 = 2, so two cells follow at positions 10
            // and 11, named 1010000000 and 1011000000. Eight heroes leave 0 and no cells.
            Assert.Equal(
                [.. Enumerable.Range(heroes, heroes % grid.Columns).Select(position => $"{1_000_000_000 + position * 1_000_000}")],
                cells.Select(cell => cell.Name));
            // An empty cell is told by its lack of a SkinCard, and of its direct children only
            // "name" may be active.
            Assert.All(cells, cell => Assert.DoesNotContain(cell.Children, part => part.IsActiveSelf && part.Name != "name"));
        }
    }

    [Fact]
    public void AnEventHeroKeepsItsSeamAndFrameAndOnlyItsHaloAndOutlineTellItIsChosen()
    {
        using var player = Shopper.With();
        foreach (int skin in (int[])[146, 153])
            UserDataManager.Instance.setUnlockSkinId(skin, true);
        // Turns the panel to the legend tab, since CardOf waits for a card among those that are
        // shown.
        UIManager.CreateUI<ChooseSkinPanelManager>(UIType.UI_ChooseSkinPanel)!.isSuper = true;
        // Look writes one sign for each part in the order listed above it, so "-+++-" is a card
        // with frame, outline and legend halo. The seam is bg21 if that is active and otherwise
        // bg22, so "-" in first place means that neither shows.
        var (legend, festive) = (player.CardOf(146), player.CardOf(153));
        // The seam, the frame, the outline, the legend's halo and the spring festival's.
        string Look(SceneObject card) => string.Concat(
            ((string[])["bg2" + (card.Child("bg21").IsActiveSelf ? 1 : 2), "bg23", "selected", "front/herosprite_bg2",
                "front/herosprite_bg_SpringFestival"]).Select(part => card.Child(part).IsActiveSelf ? '+' : '-'));

        player.Click($"{legend.Name}/choose_select");
        // The legend swaps its seam for a frame when chosen, while the festive card keeps both and
        // gains only the third and fifth signs.
        Assert.Equal(("-+++-", "++---"), (Look(legend), Look(festive)));
        player.Click($"{festive.Name}/choose_select");
        Assert.Equal(("+----", "+++-+"), (Look(legend), Look(festive)));
    }

    /// <summary>Those that have been built, shown or not.</summary>
    private static int Cards(int tab) => UIManager.GetUI(UIType.UI_ChooseSkinPanel)!
        .GetAllInChildren<SkinCard>(includeInactive: true).Count(card => card.Skin.skinType == tab);
}
