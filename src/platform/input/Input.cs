using System.Runtime.InteropServices;

namespace Velmoro.Platform;

/// <summary>The player's input. What is posted between two frames takes effect at the start of the second.</summary>
public static class Input
{
    /// <summary>This frame's events, in the order they happened.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(Shared.Current);

    /// <summary>The "Horizontal" and "Vertical" axes of WASD and the arrow keys, each -1, 0 or 1.</summary>
    public static Vector2 Axes => new(
        Held(Key.D, Key.Right) - Held(Key.A, Key.Left),
        Held(Key.W, Key.Up) - Held(Key.S, Key.Down));

    /// <summary>True in the one frame of a <see cref="FocusReturnedEvent"/>.</summary>
    public static bool FocusReturned => Shared.Current.Exists(static each => each is FocusReturnedEvent);

    private static State Shared => App.State<State>();

    public static void Post(InputEvent inputEvent) => Shared.Posted.Add(inputEvent);

    public static bool IsKeyHeld(Key key) => Shared.Held.Contains(key);

    /// <summary>True in the one frame in which the key was pressed; repeats do not count.</summary>
    public static bool KeyWentDown(Key key) => Shared.WentDown.Contains(key);

    /// <summary>
    /// Something that lies over the whole game, such as a sheet of the phone's own, takes the keys: until it gives them back,
    /// no key counts as held or pressed, and one held before is let go. The focused field still hears them.
    /// </summary>
    public static void TakeKeys(object taker)
    {
        Shared.Takers.Add(taker);
        Shared.Held.Clear();
        Shared.WentDown.Clear();
    }

    public static void GiveBackKeys(object taker) => Shared.Takers.Remove(taker);

    private static int Held(Key one, Key other) => IsKeyHeld(one) || IsKeyHeld(other) ? 1 : 0;

    private sealed class State() : FrameSystem(FramePhase.Arrivals)
    {
        public List<InputEvent> Posted { get; private set; } = [];

        public List<InputEvent> Current { get; private set; } = [];

        public HashSet<Key> Held { get; } = [];

        public HashSet<Key> WentDown { get; } = [];

        public HashSet<object> Takers { get; } = [];

        protected override void Step()
        {
            (Current, Posted) = (Posted, Current);
            Posted.Clear();
            WentDown.Clear();
            foreach (var inputEvent in Current)
            {
                if (Takers.Count == 0 || inputEvent is not KeyEvent)
                    Track(inputEvent);
            }
        }

        private void Track(InputEvent inputEvent)
        {
            switch (inputEvent)
            {
                case KeyEvent { IsDown: true } press when Held.Add(press.Key):
                    WentDown.Add(press.Key);
                    break;
                case KeyEvent { IsDown: false } release:
                    Held.Remove(release.Key);
                    break;
                case FocusLostEvent:
                    Held.Clear();
                    break;
            }
        }
    }
}
