namespace Velmoro.Platform;

/// <summary>What a joystick reports: its name and its axes, x to the right and y up the screen, at most 1 long.</summary>
public readonly record struct JoystickMove(string Name, Vector2 Axes);

/// <summary>A virtual joystick, named after its object. All joysticks report through the same three events.</summary>
public sealed partial class Joystick : Control
{
    /// <summary>A stick was taken hold of.</summary>
    public static event Action<JoystickMove>? MoveStarted
    {
        add => Shared.Started += value;
        remove => Shared.Started -= value;
    }

    /// <summary>Raised in every frame in which a stick is held, the first one too.</summary>
    public static event Action<JoystickMove>? Moved
    {
        add => Shared.Moved += value;
        remove => Shared.Moved -= value;
    }

    /// <summary>A stick was let go, or hidden or disabled while it was held.</summary>
    public static event Action<JoystickMove>? MoveEnded
    {
        add => Shared.Ended += value;
        remove => Shared.Ended -= value;
    }

    /// <summary>The object from which the mouse aims: the player's hero. Without one it aims from the screen's centre.</summary>
    public static SceneObject? AimOrigin
    {
        get => Shared.AimOrigin.OrNull();
        set => Shared.AimOrigin = value;
    }

    /// <summary>The part that follows the axes.</summary>
    public SceneObject? Knob { get; set; }

    /// <summary>How far from the centre a drag gives the full deflection.</summary>
    public float Reach { get; set; } = 50;

    /// <summary>WASD and the arrow keys hold this stick too, unless an input field has them.</summary>
    public bool FollowsKeys { get; set; }

    /// <summary>The left mouse button over the world holds this stick too, pointing from the origin to the cursor.</summary>
    public bool FollowsMouse { get; set; }

    public bool IsHeld { get; private set; }

    /// <summary>A setting kept for whoever the stick moves; it does not change the axes.</summary>
    public Vector2 Speed { get; set; } = new(5, 5);

    private static SharedState Shared => App.State<SharedState>();

    private sealed class SharedState
    {
        public Action<JoystickMove>? Started { get; set; }

        public Action<JoystickMove>? Moved { get; set; }

        public Action<JoystickMove>? Ended { get; set; }

        public SceneObject? AimOrigin { get; set; }
    }
}
