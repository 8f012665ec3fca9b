namespace Velmoro.Client;

/// <summary>
/// The hooks through which a keyboard could reach the sticks' handlers. On a desktop the keys drive the sticks
/// themselves, so nothing raises these events.
/// </summary>
public sealed class KeyboardController : Component
{
    public static event Action<JoystickMove>? On_ButtonDown { add => Shared.Down += value; remove => Shared.Down -= value; }

    public static event Action<JoystickMove>? On_ButtonPress { add => Shared.Press += value; remove => Shared.Press -= value; }

    public static event Action<JoystickMove>? On_ButtonUp { add => Shared.Up += value; remove => Shared.Up -= value; }

    public static event Action<JoystickMove>? On_JoystickMoveStart { add => Shared.Aim += value; remove => Shared.Aim -= value; }

    public static event Action<JoystickMove>? On_JoystickMove { add => Shared.Move += value; remove => Shared.Move -= value; }

    public static event Action<JoystickMove>? On_JoystickMoveEnd { add => Shared.End += value; remove => Shared.End -= value; }

    private static Handlers Shared => App.State<Handlers>();

    /// <summary>The aim after automatic correction, which is switched off.</summary>
    public static Vector2 GetAutoArrowOffset(Vector2 offset) => offset;

    private sealed class Handlers
    {
        public Action<JoystickMove>? Down, Press, Up, Aim, Move, End;
    }
}
