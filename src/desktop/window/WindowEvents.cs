/*
 * Drains SDL's event queue on each Pump and posts what matters to Input. A quit request only
 * raises CloseRequested and F11 switches full screen; Translate turns the rest into input events,
 * or null for what is dropped. Mouse, wheel and finger positions all pass through the window's
 * ToVirtual, so they arrive in virtual screen units.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Velmoro.Desktop;

/// <summary>Hands what happens to the window over to the current application's <see cref="Input"/>.</summary>
internal sealed unsafe class WindowEvents(GameWindow window)
{
    /// <summary>
    /// Pump only ever sets this, so it stays true until a caller clears it.
    /// </summary>
    public bool CloseRequested { get; set; }

    public void Pump()
    {
        // Runs before polling, so typing follows the current focus; with nothing focused the line
        // is null and typing is turned off.
        window.OfferTextInput(Ui.Focus?.Label.ScreenRect);
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            // A held F11 toggles once: its repeats fall through to Translate, where KeyAt has no
            // entry for it, and are dropped.
            if (happened.Type is SDL_EVENT_QUIT)
                CloseRequested = true;
            else if (happened is { Type: SDL_EVENT_KEY_DOWN, key: { scancode: SDL_SCANCODE_F11, repeat: var repeat } } && !repeat)
                window.IsFullScreen = !window.IsFullScreen;
            else if (Translate(happened) is { } inputEvent)
                Input.Post(inputEvent);
        }
    }

    private static InputEvent? KeyChange(SDL_KeyboardEvent key)
    {
        // Pasting arrives as typed text. V counts by its letter or by its place, so the shortcut
        // also works where the layout puts another letter there.
        bool isShortcut = key.down && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        if (isShortcut && (key.key == SDL_Keycode.SDLK_V || key.scancode == SDL_SCANCODE_V))
            return new TextEvent(SDL_GetClipboardText() ?? "");
        return KeyAt(key.scancode) is { } known ? new KeyEvent(known, key.down) : null;
    }

    /// <summary>
    /// Goes by the key's place, not its letter, so the W, A, S, D cluster keeps its shape: on a
    /// French layout the key marked Z gives Key.W.
    /// </summary>
    private static Key? KeyAt(SDL_Scancode place) => place switch
    {
        SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Back,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_W => Key.W,
        SDL_SCANCODE_A => Key.A,
        SDL_SCANCODE_S => Key.S,
        SDL_SCANCODE_D => Key.D,
        _ => null,
    };

    /// <summary>
    /// Other mouse buttons fail the condition and end as null. A finger at (0.25, 0.5) of a 1280 by
    /// 720 window with one pixel per unit is at (320, 360), which becomes (-320, 0).
    /// </summary>
    private InputEvent? Translate(in SDL_Event happened) => happened.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => Mouse(PointerPhase.Move, happened.motion.x, happened.motion.y),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Mouse(happened.button.down ? PointerPhase.Down : PointerPhase.Up, happened.button.x, happened.button.y),
        SDL_EVENT_MOUSE_WHEEL => new WheelEvent(
            window.ToVirtual(new Vector2(happened.wheel.mouse_x, happened.wheel.mouse_y)),
            new Vector2(happened.wheel.x, happened.wheel.y)),
        SDL_EVENT_FINGER_DOWN => Finger(PointerPhase.Down, happened.tfinger),
        SDL_EVENT_FINGER_MOTION => Finger(PointerPhase.Move, happened.tfinger),
        SDL_EVENT_FINGER_UP => Finger(PointerPhase.Up, happened.tfinger),
        SDL_EVENT_FINGER_CANCELED => Finger(PointerPhase.Cancel, happened.tfinger),
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP => KeyChange(happened.key),
        SDL_EVENT_TEXT_INPUT => new TextEvent(happened.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => new CompositionEvent(happened.edit.GetText() ?? ""),
        SDL_EVENT_WINDOW_FOCUS_LOST => new FocusLostEvent(),
        SDL_EVENT_WINDOW_FOCUS_GAINED => new FocusReturnedEvent(),
        _ => null,
    };

    private PointerEvent Mouse(PointerPhase phase, float x, float y) => new(phase, window.ToVirtual(new Vector2(x, y)));

    // A finger's place comes as shares of the window's size. Its number is kept clear of the mouse's, which is negative.
    private PointerEvent Finger(PointerPhase phase, SDL_TouchFingerEvent finger) =>
        new(phase, window.ToVirtual(new Vector2(finger.x, finger.y) * window.Size), (int)finger.fingerID & int.MaxValue);
}
