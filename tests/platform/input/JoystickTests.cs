/*
 * Plays keys, fingers and the mouse into the joystick kit and checks the start, move and end
 * events that come out. The constructor builds the sticks, a camera and a quit button in an empty
 * scene, then subscribes to the Joystick events, so a test only acts on _player and reads _events.
 * Story gives the order of the events by stick name, and AssertLastAxes looks at the direction in
 * the latest move of one stick.
 */
namespace Velmoro.Tests;

public sealed class JoystickTests : IDisposable
{
    /// <summary>
    /// Points on the two sticks, in the coordinates of pointer events, where y grows upwards.
    /// </summary>
    private static readonly Vector2 MoveStick = new(-492, -227);
    private static readonly Vector2 AttackStick = new(492, -227);

    private readonly ScriptedPlayer _player = ScriptedPlayer.InEmptyScene();
    private readonly List<(string What, JoystickMove Move)> _events = [];

    public JoystickTests()
    {
        Resources.Instantiate("kit/joysticks");
        _player.Build("{at: [0, 20, -14], rot: [54, 0, 0], Camera: {}}");
        _player.Build("{UiRoot: {}, children: {quit: {at: [0, 300], Widget: {size: 80}, Button: {}}}}");
        Joystick.MoveStarted += move => _events.Add(("start", move));
        Joystick.Moved += move => _events.Add(("move", move));
        Joystick.MoveEnded += move => _events.Add(("end", move));
        _player.Step();
    }

    private string Story => string.Join(", ", _events.Select(each => $"{each.What} {each.Move.Name}"));

    public void Dispose() => _player.Dispose();

    [Fact]
    public void KeysHoldTheMoveStickInEveryFrameAndNoFurtherThanItsRim()
    {
        _player.KeyDown(Key.W, Key.Right);
        _player.Step();
        _player.KeyUp(Key.W, Key.Right);

        Assert.Equal("start MoveJoy, move MoveJoy, move MoveJoy, end MoveJoy", Story);
        // W and Right together point along (1, 1), which is about 1.41 long; the stick gives the
        // same direction at length 1, about (0.71, 0.71).
        AssertLastAxes("MoveJoy", Vector2.Normalize(Vector2.One));
    }

    [Fact]
    public void TwoFingersWorkBothSticksAtOnceAndNeverAimOverTheArena()
    {
        // A finger in the middle of the screen touches neither stick and starts nothing, whereas
        // the mouse aims from there.
        _player.Send(new PointerEvent(PointerPhase.Down, Vector2.Zero, Pointer: 3));
        Assert.Empty(_events);

        _player.Send(new PointerEvent(PointerPhase.Down, MoveStick, 1), new PointerEvent(PointerPhase.Down, AttackStick, 2));
        _player.Send(
            new PointerEvent(PointerPhase.Move, MoveStick + new Vector2(25, 0), 1),
            new PointerEvent(PointerPhase.Move, AttackStick + new Vector2(0, 400), 2));

        // A push of 25 units reads as 0.5, while one of 400 is cut to length 1.
        AssertLastAxes("MoveJoy", new Vector2(0.5f, 0));
        AssertLastAxes("ArrowJoy", Vector2.UnitY);
    }

    [Fact]
    public void TheMouseAimsOverTheGroundFromTheHeroAndFollowsAsTheHeroWalks()
    {
        var hero = Joystick.AimOrigin = new SceneObject("hero") { Position = new Vector3(2, 1, -1) };
        // From the hero at (2, -1) to the ground point (5, 3) is (3, 4), of length 5, hence (0.6,
        // 0.8).
        _player.MouseDown(Camera.Main!.WorldToScreen(new Vector3(5, 1, 3)));
        AssertLastAxes("ArrowJoy", new Vector2(0.6f, 0.8f));

        // The mouse stays where it is. Only the hero moves, to the other side of the point, so the
        // Step has to work out the aim anew: from x = 8 back to x = 5.
        hero.Position = new Vector3(8, 1, 3);
        _player.Step();
        AssertLastAxes("ArrowJoy", -Vector2.UnitX);
    }

    [Fact]
    public void AClickWithinOneFrameStillAimsBeforeItFires()
    {
        _player.ClickAt(new Vector2(-200, 0));

        Assert.Equal("start ArrowJoy, move ArrowJoy, end ArrowJoy", Story);
        AssertLastAxes("ArrowJoy", -Vector2.UnitX);
    }

    [Fact]
    public void AClickOnAWidgetNeverFiresEvenWhenItTakesTheWidgetAway()
    {
        var quit = _player.Find("quit");
        quit.Require<Button>().OnClick = () => quit.SetActive(false);

        // The drag ends at the middle of the screen, off the button, and still must not aim: the
        // press belongs to the widget on which it began.
        _player.Drag("quit", new Vector2(0, -300));
        // The button hides itself in its own click, so the Step that follows finds nothing under
        // the mouse and must not take the click for a shot.
        _player.Click("quit");
        _player.Step();

        Assert.False(quit.IsActive);
        Assert.Empty(_events);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("disabled")]
    [InlineData("unfocused")]
    public void HeldSticksAreReleasedOnce(string how)
    {
        _player.KeyDown(Key.A);
        _player.MouseDown(new Vector2(100, 0));
        // Forgetting the starts of both sticks means that a start found later is a second one.
        _events.Clear();

        switch (how)
        {
            case "hidden": Scene.FindAll<Joystick>().ForEach(stick => stick.Owner.SetActive(false)); break;
            case "disabled": Scene.FindAll<Joystick>().ForEach(stick => stick.Enabled = false); break;
            default: _player.Send(new FocusLostEvent()); break;
        }
        // The sticks have ended by now, so letting go of the mouse must not end one again. Key A
        // is still down and must not start the move stick anew.
        _player.MouseUp();

        // Sorted, because it does not matter which stick is released first.
        Assert.Equal(["ArrowJoy", "MoveJoy"], _events.Where(each => each.What == "end").Select(each => each.Move.Name).Order());
        Assert.DoesNotContain("start", Story);
    }

    [Fact]
    public void TypingIntoAFieldDoesNotWalk()
    {
        _player.Build("{UiRoot: {}, children: {name: {extends: kit/field}}}");
        // The click gives the field the focus, so that W is typed into it.
        _player.Click("name");
        _player.Hold(0.1f, Key.W);

        Assert.Empty(_events);
    }

    private void AssertLastAxes(string stick, Vector2 expected)
    {
        // Last throws when the stick has not moved at all, which fails the test too.
        var axes = _events.Last(each => each.What == "move" && each.Move.Name == stick).Move.Axes;
        Assert.True(Vector2.Distance(axes, expected) < 0.001f, $"{stick} is at {axes}, not {expected}");
    }
}
