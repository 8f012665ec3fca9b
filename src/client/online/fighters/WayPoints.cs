namespace Velmoro.Client;

/// <summary>
/// The places that a remote fighter has still to walk to. It walks them a little behind the server and at the pace at which
/// they were reported, so that a frame that comes late finds it still on its way rather than standing, and a fighter that is
/// slower or faster than the usual pace is shown at its own.
/// </summary>
public sealed class WayPoints
{
    private const float WalkingSpeed = PlayerEvent.BaseMoveSpeed;

    /// <summary>Milliseconds of walk kept in hand: a frame of the server may come this much later than the last one did.</summary>
    public const float InHand = 50;

    /// <summary>Milliseconds over which the walk makes up what it has too much or too little in hand, by walking faster or slower.</summary>
    private const float CatchUpOver = 500;

    /// <summary>The pace never drops below this share of the reported one.</summary>
    private const float SlowestPace = 0.75f;

    /// <summary>After a long silence the walk hurries, at most by this factor, rather than lagging behind for good.</summary>
    private const float FastestPace = 8;

    private readonly Queue<Vector3> places = new();
    private Vector3 lastPlace;
    private long m_lLastTimestamp = -1;

    /// <summary>The server's milliseconds that the queued walk stands for.</summary>
    private float _ahead = InHand;

    /// <summary>Reported milliseconds walked in one real one.</summary>
    private float _pace = 1;

    /// <summary>Nothing has been reported yet.</summary>
    public bool IsNew => m_lLastTimestamp < 0;

    /// <param name="timestamp">The server's milliseconds. A place older than the last one is ignored.</param>
    public void addWayPoint(Vector3 place, long timestamp)
    {
        long passed = timestamp - m_lLastTimestamp;
        if (IsNew)
            Queue(place);
        else if (place != lastPlace && passed >= 0)
        {
            _pace = Math.Clamp(1 + (_ahead - InHand) / CatchUpOver, SlowestPace, FastestPace);

            // Two places of one moment are walked at the usual pace.
            float distance = Ground(place - lastPlace).Length();
            _ahead += passed > 0 ? passed : distance / WalkingSpeed * 1000;
            Queue(place);
        }
        m_lLastTimestamp = timestamp;
    }

    /// <summary>Where a fighter is after one frame's walk.</summary>
    public Vector3 Walk(Vector3 walker, float seconds)
    {
        if (places.Count == 0)
            return walker;

        float walked = seconds * 1000 * _pace;
        float step = walked >= _ahead ? float.PositiveInfinity : PathLength(walker) * walked / _ahead;
        _ahead = MathF.Max(_ahead - walked, 0);
        while (places.TryPeek(out var next))
        {
            float distance = Vector3.Distance(walker, next);
            if (distance > step)
                return Vector3.Lerp(walker, next, step / distance);
            walker = places.Dequeue();
            step -= distance;
        }

        // Standing, or waiting for a frame that is late: the next walk starts with something in hand again.
        _ahead = InHand;
        return walker;
    }

    public void Forget()
    {
        places.Clear();
        m_lLastTimestamp = -1;
        (_ahead, _pace) = (InHand, 1);
    }

    private static Vector3 Ground(Vector3 offset) => offset with { Y = 0 };

    private void Queue(Vector3 place) => places.Enqueue(lastPlace = place);

    private float PathLength(Vector3 walker)
    {
        float length = 0;
        foreach (var place in places)
        {
            length += Vector3.Distance(walker, place);
            walker = place;
        }
        return length;
    }
}
