/*
 * Drives buttons, tabs and a slider with simulated pointer input and checks what they report and
 * how they are drawn. Most tests hang handlers on the controls that append words to the shared
 * _heard list, then compare the whole list, so both the order and the absence of events count.
 * Panels come from Show, which also runs a frame so that they can be hit.
 */
namespace Velmoro.Tests;

public sealed class ControlTests : WidgetTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void EveryReleaseRaisesTheTouchNoticeBeforeItsClick()
    {
        var button = ListenTo(Show("extends: kit/button"));
        PointerListener.On(button.Owner).OnPress = (_, down) => _heard.Add(down ? "down" : "up");
        Ui.Touched += () => _heard.Add("touch");
        Player.Step();

        Player.ClickAt(Vector2.Zero);
        Player.ClickAt(new Vector2(500, 0));
        Player.Drag(Vector2.Zero, by: new Vector2(500, 0));

        // The click on the button gives the first four entries, the click beside it a lone touch,
        // and the drag that ends off the button the last three, without a click.
        Assert.Equal(["down", "up", "touch", "click", "touch", "down", "up", "touch"], _heard);
    }

    [Fact]
    public void ADisabledButtonStaysVisibleAndSwallowsTheClick()
    {
        ListenTo(Show("extends: kit/button"));
        // Both buttons lie at the same place and both write to _heard, so an empty list shows that
        // the upper one neither reacted nor let the click through to the lower.
        var upper = ListenTo(Show("{extends: kit/button, Button: {interactable: false}}"));
        PointerListener.On(upper.Owner).OnClick = _ => _heard.Add("listener");

        Player.ClickAt(Vector2.Zero);

        Assert.Empty(_heard);
        Assert.Equal(Shade.Grey, ShadeOf(upper));
    }

    [Fact]
    public void AButtonShowsHoverAndPressAndLetsGoWhenTheWindowLosesFocus()
    {
        var button = ListenTo(Show("{extends: kit/button, Button: {pressedPicture: kit/well}}"));
        Player.MoveMouse(Vector2.Zero);
        Assert.Equal(Shade.Hovered, ShadeOf(button));

        Player.MouseDown(Vector2.Zero);
        Assert.Equal((Shade.Pressed, "kit/well"), (ShadeOf(button), button.Require<Sprite>().SpriteName));

        // Losing focus has to undo the pressed shade and picture at once, and the mouse button let
        // go afterwards must not complete the click.
        Player.Send(new FocusLostEvent());
        Assert.Equal((Shade.Normal, "kit/button.gold"), (ShadeOf(button), button.Require<Sprite>().SpriteName));
        Player.MouseUp();
        Assert.Empty(_heard);
    }

    [Fact]
    public void AFrameTakesOneClickSinceWhatThatOpensOrClosesCannotBeHitYet()
    {
        var panel = Show("{Panel: {}, children: {buy: {extends: kit/button}}}");
        ListenTo(panel.Child("buy"));
        InputEvent[] click = [new PointerEvent(PointerPhase.Down, Vector2.Zero), new PointerEvent(PointerPhase.Up, Vector2.Zero)];

        // Both clicks arrive in a single Send, so they fall within one frame and the second is
        // dropped.
        Player.Send([.. click, .. click]);

        Assert.Equal(["click"], _heard);
    }

    [Fact]
    public void TabsCallBackOnlyOnceStartedAndOnlyCodeSwitchesThemAllOff()
    {
        const string Tabs =
            "children: {a: {extends: kit/tab, at: [-200, 0]}, b: {extends: kit/tab, with: {isOn: true}, at: [200, 0]}}";
        var otherPanel = Show(Tabs);
        var tabs = Player.Build(Tabs, Root).GetAllInChildren<Toggle>();
        tabs.ForEach(tab => tab.OnChange = () => _heard.Add($"{tab.Owner.Name} {tab.IsOn}"));
        // Set before the tabs have run a frame, this turns a on and b off without a callback. The
        // equal tabs in the other panel form their own group and stay as they were.
        tabs[0].IsOn = true;
        Player.Step();
        Assert.Empty(_heard);
        Assert.True(otherPanel.Require<Toggle>("b").IsOn);

        Player.Click(tabs[1].Owner);
        // Clicking the tab that is already on changes nothing, so b is reported once; the
        // assignment from code below does switch it off.
        Player.Click(tabs[1].Owner);
        Assert.Equal([false, true], tabs.Select(tab => tab.ShownWhenOn!.IsActive));
        tabs[1].IsOn = false;

        Assert.Equal(["a False", "b True", "b False"], _heard);
    }

    [Fact]
    public void ASliderFollowsTheDragWithinItsEnds()
    {
        var slider = Show("{extends: kit/slider, with: {width: 202}}").Require<Slider>();
        Player.ClickAt(new Vector2(50, 18));
        // The travel is 200 of the 202 units, running from -100 to 100, so x = 50 gives 150 / 200
        // = 0.75. Counting the full width would give about 0.7475, outside the tolerance.
        Assert.Equal(0.75f, slider.Value, 0.001);

        Player.Drag(Vector2.Zero, by: new Vector2(-400, 100));
        Assert.Equal(0, slider.Value);
    }

    /// <summary>
    /// Throws if the button is not among the placed widgets, so reading a shade also proves that
    /// the button is drawn.
    /// </summary>
    private static Shade ShadeOf(Button button) => Ui.Placed.ToArray().First(placed => placed.Widget.Owner == button.Owner).Shade;

    private Button ListenTo(SceneObject owner)
    {
        var button = owner.Require<Button>();
        button.OnClick = () => _heard.Add("click");
        return button;
    }
}
