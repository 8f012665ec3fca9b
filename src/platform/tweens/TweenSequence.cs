/*
 * Collects steps as lazy iterators, which PlayOn joins into one stream of waits for the host's
 * routine, so that a step's own code runs only when the routine reaches it, after the steps before
 * it have run out.
 */
namespace Velmoro.Platform;

/// <summary>Value changes, pauses and calls, one after another. It runs as a routine, and so ends with its host.</summary>
public sealed class TweenSequence
{
    private readonly List<IEnumerable<Wait>> _steps = [];

    public TweenSequence Change(float from, float to, float seconds, Action<float> set, Ease ease = Ease.Linear) =>
        Append(Changing(from, to, Clock.FramesFor(seconds), set, ease));

    public TweenSequence Pause(float seconds) => Append([Wait.Seconds(seconds)]);

    public TweenSequence Call(Action action) => Append(Calling(action));

    public Routine PlayOn(Component host) => host.StartRoutine(_steps.SelectMany(step => step).GetEnumerator());

    private static IEnumerable<Wait> Changing(float from, float to, int frames, Action<float> set, Ease ease)
    {
        set(from);
        // Starts at 1 because frame 0 is the set above; with 4 frames the shares given to the ease
        // are 0.25, 0.5, 0.75 and 1.
        for (int frame = 1; frame <= frames; frame++)
        {
            yield return Wait.NextFrame;
            set(float.Lerp(from, to, ease.At((float)frame / frames)));
        }
    }

    private static IEnumerable<Wait> Calling(Action action)
    {
        action();
        yield break;
    }

    private TweenSequence Append(IEnumerable<Wait> step)
    {
        _steps.Add(step);
        return this;
    }
}
