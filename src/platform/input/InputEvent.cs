namespace Velmoro.Platform;

/// <summary>The keys that the game tells apart. Letters are named by their place on a US keyboard.</summary>
public enum Key
{
    Back, Enter, Tab, Space, Backspace, Delete, Home, End,
    Left, Right, Up, Down,
    W, A, S, D,
}

public enum PointerPhase { Down, Move, Up, Cancel }

/// <summary>Something the player did. Points are on the virtual screen: origin at the centre, y up.</summary>
public abstract record InputEvent;

/// <summary>A finger, or the mouse with its left button. Only the mouse also moves while it is up.</summary>
public sealed record PointerEvent(PointerPhase Phase, Vector2 Point, int Pointer = PointerEvent.Mouse) : InputEvent
{
    public const int Mouse = -1;
}

/// <param name="Notches">Positive when the wheel turns away from the player.</param>
public sealed record WheelEvent(Vector2 Point, Vector2 Notches) : InputEvent;

/// <summary>A key going down or up. A held key repeats its down event.</summary>
public sealed record KeyEvent(Key Key, bool IsDown) : InputEvent;

/// <summary>Finished text: typed, pasted or committed by an input method.</summary>
public sealed record TextEvent(string Text) : InputEvent;

/// <summary>What an input method is still composing; empty when it has stopped.</summary>
public sealed record CompositionEvent(string Text) : InputEvent;

/// <summary>The window has lost the keyboard: every held key and pointer counts as released.</summary>
public sealed record FocusLostEvent : InputEvent;

/// <summary>The player is back from another window, or from something that the host showed.</summary>
public sealed record FocusReturnedEvent : InputEvent;
