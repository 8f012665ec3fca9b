namespace Velmoro.Platform;

/// <summary>What a joystick reports: its name and its axes, x to the right and y up the screen, at most 1 long.</summary>
public readonly record struct JoystickMove(string Name, Vector2 Axes);

/// <summary>A virtual joystick, named after its object. All joysticks report through the same three events.</summary>
public sealed partial class Joystick : Component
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
