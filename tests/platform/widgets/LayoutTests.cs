/*
 * Checks the order in which widgets are placed, which of them a point hits, and where anchors,
 * grids and button contents end up. Tests show panels written in YAML and then read Ui.Placed,
 * Ui.HitTest or the resulting rectangles. Changes that layout picks up by itself are followed by a
 * frame step before the result is read.
 */
namespace Velmoro.Tests;

public sealed class LayoutTests : WidgetTest
{
    [Fact]
    public void PanelsLieByLayerThenByOpeningAndTheirWidgetsByDepth()
    {
        Show("{name: toast, Panel: {layer: Tips}}");
        Show("{name: loading, Panel: {layer: Loading}}");
        Show("""
            name: home
            Panel: {depth: 101}
            children: {front: {Widget: {depth: 1}}, a: {Widget: {}}, behind: {Widget: {depth: -1}}}
            """);
        Show("{name: dialog, Panel: {}, children: {bars: {Panel: {layer: World}}}}");

        Assert.Equal(
            ["bars", "behind", "home", "a", "front", "dialog", "loading", "toast"],
            Ui.Placed.ToArray().Select(placed => placed.Widget.Owner.Name));
    }

    [Fact]
    public void ALaterPanelBlocksAnEarlierOneUntilItIsGone()
    {
        var home = Show("{Panel: {depth: 101}, children: {play: {extends: kit/button, at: [560, -320]}}}");
        var dialog = Show("extends: kit/dialog");
        Show("{Panel: {layer: Tips}, Label: {text: toast}, at: [560, -320]}");
        // The point lies beside the button on the dialog. The toast on the higher layer must not
        // take the hit.
        Assert.Same(dialog, Ui.HitTest(new Vector2(630, -345)));

        dialog.SetActive(false);
        Assert.Same(home.Child("play"), Ui.HitTest(new Vector2(560, -320)));
        Assert.Null(Ui.HitTest(Vector2.Zero));
    }

    [Fact]
    public void ClippedPartsTakeNoClicksAndAlphaIsInherited()
    {
        var panel = Show("""
            Panel: {size: 100, clips: true, alpha: 0.5}
            opacity: 0.5
            children: {button: {at: [50, 0], Widget: {size: 80, alpha: 0.5}, Button: {}}}
            """);

        // The panel of size 100 ends at x = 50 while the button reaches from 10 to 90, so 45 hits
        // it and 55 is clipped away.
        Assert.Same(panel.Child("button"), Ui.HitTest(new Vector2(45, 0)));
        Assert.Null(Ui.HitTest(new Vector2(55, 0)));
        // Panel alpha, opacity and widget alpha multiply: 0.5 * 0.5 * 0.5.
        Assert.Equal(0.125f, Ui.Placed[^1].Alpha);
    }

    [Fact]
    public void StretchedAndAnchoredWidgetsFollowTheOneAbove()
    {
        var box = Show("""
            Widget: {size: [100, 40], pivot: Left}
            children:
              back: {Widget: {stretch: Both, margin: -10}}
              dot: {Widget: {size: 10, anchor: TopRight, offset: [-5, 0]}}
            """);
        box.Require<Widget>().Width = 200;
        Player.Step();

        // With its pivot at the left the box spans 0 to 200 and -20 to 20. A margin of -10 widens
        // that by 10 on each side, and the dot sits 5 left of the corner at (200, 20).
        Assert.Equal(new Rect(new(-10, -30), new(210, 30)), box.Require<Widget>("back").ScreenRect);
        Assert.Equal(new Vector3(195, 20, 0), box.Child("dot").Position);
    }

    [Fact]
    public void AGridSortsByOrdinalNameAndClosesUpOverWhatIsHiddenOrDestroyed()
    {
        var grid = Show("{Grid: {cellSize: [100, 50], columns: 2}, children: {a: {}, '2': {}, B: {}, '10': {}, '1': {}}}");
        string[] names = ["10", "2", "B", "a"];
        // Ordinal order is 1, 10, 2, B, a: digits, then capitals, then small letters. Two columns
        // put 10 at the right of the first row and a alone in the third.
        Assert.Equal([new(100, 0), new(0, -50), new(100, -50), new(0, -100)], names.Select(Place));

        grid.Child("1").Destroy();
        grid.Require<Grid>().Reposition();
        Assert.Equal(Vector2.Zero, Place("10"));

        grid.Child("2").SetActive(false);
        Player.Step();
        // With 1 and 2 gone, 10 and B fill the first row and a opens the second. This time the
        // grid closes up on its own within a frame.
        Assert.Equal(new Vector2(0, -50), Place("a"));

        Vector2 Place(string name) => grid.Child(name).LocalPosition.AsVector2();
    }

    [Fact]
    public void AButtonKeepsItsIconAndALongTextInside()
    {
        var button = Show("{extends: kit/button, with: {icon: glyph/coin, text: Получить награду прямо сейчас}}");
        var (icon, text) = (button.Require<Sprite>("icon").ScreenRect, button.Require<Label>("Label").ScreenRect);

        Assert.True(icon.Max.X < text.Min.X);
        Assert.Equal(0, icon.Union(text).Center.X, 0.01);
        // A union that leaves the button's rectangle unchanged means that icon and text lie inside
        // it.
        Assert.Equal(button.Require<Sprite>().ScreenRect, button.Require<Sprite>().ScreenRect.Union(icon).Union(text));
    }
}
