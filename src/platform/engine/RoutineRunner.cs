/*
 * A routine takes its first step inside Start and joins the list only if still running; Resume
 * then advances the list and drops the ended.
 */
namespace Velmoro.Platform;

/// <summary>The running routines, resumed in the order they were started.</summary>
internal sealed class RoutineRunner(Stage stage)
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count(routine => routine.IsRunning);

    public Routine Start(Component host, IEnumerator<Wait> steps)
    {
        var routine = new Routine(host, steps);
        routine.ResumeIfDue(stage.Frame, atFrameEnd: false);
        if (routine.IsRunning)
            _routines.Add(routine);
        return routine;
    }

    public void Resume(bool atFrameEnd)
    {
        // The count is fixed first, so routines started during this pass wait for the next.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].ResumeIfDue(stage.Frame, atFrameEnd);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
