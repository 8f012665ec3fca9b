using System.Runtime.InteropServices;

namespace Velmoro.Platform;

/// <summary>Components in a fixed order, whose destroyed members are swept out in batches and never one at a time.</summary>
/// <remarks>
/// A sweep walks the whole roll, so sweeping after every destroying frame would cost the roll's length each frame.
/// Waiting until a share of it is dead costs each destruction a constant part of a sweep, and a walk over the roll
/// steps over at most that share of dead members. A dead member leaves an empty place at once: held until the sweep,
/// it would keep its whole object alive through every collection in between, and each would copy it.
/// </remarks>
internal sealed class ComponentRoll
{
    /// <summary>A sweep is due once more than one member in this many is dead.</summary>
    private const int SweepAtOneDeadIn = 4;

    private readonly List<Component?> _members = [];
    private int _dead;

    /// <summary>The living members in order of joining.</summary>
    public IReadOnlyList<Component> Living
    {
        get
        {
            Sweep();
            return _members!;
        }
    }

    public void Add(Component component)
    {
        component.PlaceOnRoll = _members.Count;
        _members.Add(component);
    }

    /// <summary>Empties a destroyed member's place, which stays in the roll until the next sweep.</summary>
    public void Remove(Component component)
    {
        // An emptied place never shows: the roll is read only right after a sweep, and read at once.
        var members = CollectionsMarshal.AsSpan(_members);
        int place = component.PlaceOnRoll;
        if (place >= members.Length || !ReferenceEquals(members[place], component))
            return;
        members[place] = null;
        _dead++;
    }

    public void SweepIfDue()
    {
        if (_dead * SweepAtOneDeadIn > _members.Count)
            Sweep();
    }

    public void Sweep()
    {
        if (_dead == 0)
            return;
        var members = CollectionsMarshal.AsSpan(_members);
        int kept = 0;
        foreach (var member in members)
        {
            if (member is null)
                continue;
            member.PlaceOnRoll = kept;
            members[kept++] = member;
        }
        _members.RemoveRange(kept, _members.Count - kept);
        _dead = 0;
    }
}
