namespace Velmoro.Platform;

/// <summary>Finds the overlaps of every collider that something listens to, and then tells the listeners.</summary>
internal sealed class TriggerReporter(ColliderGrid grid)
{
    private const int MostSamples = 32;

    private readonly List<Collider> _near = [];
    private readonly List<(float When, Contact Contact)> _met = [];
    private readonly List<Notice> _notices = [];

    private enum Change { Entered, Stayed, Left }

    public void Detect(Collider collider)
    {
        if (!collider.Entry.IsListed || collider.Owner.TriggerListeners.Length == 0)
            return;
        if (grid.HasChangedAround(collider))
            FindContacts(collider);
        foreach (var contact in collider.Contacts)
            Note(collider, contact, Change.Stayed);
    }

    public void Report()
    {
        foreach (var notice in _notices)
            Deliver(notice);
        _notices.Clear();
    }

    private static void Deliver(Notice notice)
    {
        foreach (var listener in notice.Own.Other.Owner.TriggerListeners)
        {
            if (!notice.Own.Holds || !notice.Contact.Holds)
                return;
            try
            {
                switch (notice.Change)
                {
                    case Change.Entered: listener.WhenTriggerEntered(notice.Contact.Other); break;
                    case Change.Stayed: listener.WhileInTrigger(notice.Contact.Other); break;
                    case Change.Left: listener.WhenTriggerLeft(notice.Contact.Other); break;
                }
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    private static bool CanMeet(Collider one, Collider other) =>
        (one.IsTrigger || other.IsTrigger) && !ReferenceEquals(one.Owner, other.Owner) && (one.Body == null || one.Body != other.Body);

    /// <summary>At what share of its last move a collider first overlaps another; null when it never does.</summary>
    private static float? FirstOverlap(Collider mover, Collider other)
    {
        // Steps no longer than the mover's own reach, so that not even a wall without thickness fits between two.
        var travel = mover.Travel;
        int samples = travel == Vector3.Zero
            ? 1
            : (int)Math.Clamp(MathF.Ceiling(travel.LengthSquared() / mover.Shape.ReachAlong(travel)), 1, MostSamples);
        for (int sample = 1; sample <= samples; sample++)
        {
            float when = (float)sample / samples;
            var back = travel * (when - 1);

            // Boxes that hold the shapes and are apart keep the shapes apart, for far less than the shapes' own test.
            if (BoundsMeet(mover.Entry.Min + back, mover.Entry.Max + back, other.Entry) && mover.Shape.MovedBy(back).Overlaps(other.Shape))
                return when;
        }
        return null;
    }

    private static bool BoundsMeet(Vector3 min, Vector3 max, in GridEntry other) =>
        Vector3.GreaterThanOrEqualAll(Vector3.MinNative(other.Max, max) - Vector3.MaxNative(other.Min, min), Vector3.Zero);

    private void FindContacts(Collider collider)
    {
        var (min, max) = (collider.Entry.Min, collider.Entry.Max);
        grid.Query(Vector3.Min(min, min - collider.Travel), Vector3.Max(max, max - collider.Travel), _near);
        _met.Clear();
        int stillSince = StillSince(collider);
        foreach (var other in _near)
        {
            if (CanMeet(collider, other) && WhenMet(collider, other, stillSince) is { } when)
                InsertInOrder(when, new Contact(other, other.Life));
        }

        var known = collider.Contacts;
        foreach (var (_, contact) in _met)
        {
            if (!known.Remove(contact))
                Note(collider, contact, Change.Entered);
        }
        foreach (var ended in known)
            Note(collider, ended, Change.Left);
        known.Clear();
        foreach (var (_, contact) in _met)
            known.Add(contact);

        // What it only passed through must be looked at again, even if nothing moves any more.
        if (collider.Travel != Vector3.Zero && known.Count > 0)
            collider.Invalidate();
    }

    /// <summary>The step of the collider's last look if it has not changed since, and 0 otherwise; notes this look.</summary>
    private int StillSince(Collider collider)
    {
        int lookedBefore = collider.Entry.LookedInStep;
        collider.Entry.LookedInStep = grid.Step;
        return collider.Entry.PlacedInStep < lookedBefore ? lookedBefore : 0;
    }

    /// <summary>Two that have both stayed as they were since the last look overlap as they did then.</summary>
    private static float? WhenMet(Collider collider, Collider other, int stillSince) => other.Entry.PlacedInStep < stillSince
        ? (collider.Contacts.Contains(new Contact(other, other.Life)) ? 1 : null)
        : FirstOverlap(collider, other);

    private void InsertInOrder(float when, Contact contact)
    {
        int place = _met.Count;
        while (place > 0 && _met[place - 1].When > when)
            place--;
        _met.Insert(place, (when, contact));
    }

    private void Note(Collider collider, Contact contact, Change change) =>
        _notices.Add(new Notice(new Contact(collider, collider.Life), contact, change));

    private readonly record struct Notice(Contact Own, Contact Contact, Change Change);
}
