namespace Velmoro.Platform;

/// <summary>Components in a fixed order, whose destroyed members are swept out in batches and never one at a time.</summary>
/// <remarks>
/// A sweep walks the whole roll, so sweeping after every destroying frame would cost the roll's length each frame.
/// Waiting until a share of it is dead costs each destruction a constant part of a sweep, and a walk over the roll
/// steps over at most that share of dead members, which no longer run.
/// </remarks>
internal sealed class ComponentRoll
{
    /// <summary>A sweep is due once more than one member in this many is dead.</summary>
    private const int SweepAtOneDeadIn = 4;

    private readonly List<Component> _members = [];
    private int _dead;

    /// <summary>Living and dead members alike, in order of joining; check each for being destroyed.</summary>
    public List<Component> WithTheDead => _members;

    /// <summary>The living members in order of joining.</summary>
    public List<Component> Living
    {
        get
        {
            Sweep();
            return _members;
        }
    }

    public void Add(Component component) => _members.Add(component);

    /// <summary>Counts a member as destroyed; it stays in place until the next sweep.</summary>
    public void NoteDestroyed() => _dead++;

    public void SweepIfDue()
    {
        if (_dead * SweepAtOneDeadIn > _members.Count)
            Sweep();
    }

    public void Sweep()
    {
        if (_dead == 0)
            return;
        _members.RemoveAll(static member => member.IsDestroyed);
        _dead = 0;
    }
}
