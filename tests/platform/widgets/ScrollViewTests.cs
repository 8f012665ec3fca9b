/*
 * Drags and wheels a list of ten clickable items and checks offsets, positions and clicks. The
 * view is 300 high and centred on zero, and each item takes 100, so the first item rests at y =
 * 100 and the last, when scrolled to the end, at -100.
 */
namespace Velmoro.Tests;

public sealed class ScrollViewTests : WidgetTest
{
    private readonly ScrollView _view;
    private int _clicks;

    public ScrollViewTests()
    {
        _view = Show("{extends: kit/list, with: {height: 300, cell: 100}, ScrollView: {padding: 0}}").Require<ScrollView>();
        for (int i = 0; i < 10; i++)
            Player.Build("{Widget: {size: 100}, Button: {}}", _view.Content).Require<Button>().OnClick = () => _clicks++;
        Player.Step();
    }

    private IReadOnlyList<SceneObject> Items => _view.Content!.Children;

    [Fact]
    public void ADragScrollsInPlaceOfClickingAndSpringsBackFromTheEnds()
    {
        Player.Drag(Vector2.Zero, by: new Vector2(0, 4));
        // A drag of 4 units is short enough to count as a click and scrolls nothing.
        Assert.Equal((1, 0), (_clicks, _view.Offset));

        // Holding still before letting go keeps the list from gliding on, so the offset equals the
        // drag.
        Player.Drag(Vector2.Zero, by: new Vector2(0, 120), hold: 0.5f);
        Player.Wait(1);
        Assert.Equal(120, _view.Offset, 1.0);

        Player.Drag(Vector2.Zero, by: new Vector2(0, -300));
        Player.Wait(1);
        Assert.Equal((1, 100), (_clicks, Items[0].Position.Y));
    }

    [Fact]
    public void TheWheelStopsAtTheLastItemAndShorterContentComesBackIntoView()
    {
        Player.Send(new WheelEvent(Vector2.Zero, new Vector2(0, -50)));
        Player.Wait(1);
        Assert.Equal(-100, Items[^1].Position.Y);

        foreach (var item in Items.Skip(2))
            item.Destroy();
        Player.Wait(1);
        // Two items need 200 of the 300, so the list returns to its start and the thumb has
        // nothing to show.
        Assert.Equal(100, Items[0].Position.Y);
        Assert.False(_view.Thumb!.Enabled);
    }
}
