namespace Velmoro.Client;

/// <summary>The places that a remote fighter has still to walk to, and how fast it must go to keep up with them.</summary>
public sealed class WayPoints
{
    private const float WalkingSpeed = PlayerEvent.BaseMoveSpeed;

    /// <summary>A fighter walks at its usual pace unless it would need more than this to be in time.</summary>
    private const float HurryAbove = 2 * WalkingSpeed;

    private readonly Queue<Vector3> places = new();
    private Vector3 lastPlace;
    private long m_lLastTimestamp = -1;
    private float m_fSpeed;

    /// <summary>Nothing has been reported yet.</summary>
    public bool IsNew => m_lLastTimestamp < 0;

    /// <param name="timestamp">The server's milliseconds. A place older than the last one is ignored.</param>
    /// <param name="walker">Where the fighter is now.</param>
    public void addWayPoint(Vector3 place, long timestamp, Vector3 walker)
    {
        float seconds = (timestamp - m_lLastTimestamp) / 1000f;
        if (IsNew || (place != lastPlace && seconds >= 0))
        {
            places.Enqueue(lastPlace = place);
            float needed = seconds > 0 ? ((place - walker) with { Y = 0 }).Length() / seconds : 0;
            m_fSpeed = needed > HurryAbove ? needed : WalkingSpeed;
        }
        m_lLastTimestamp = timestamp;
    }

    /// <summary>Where a fighter is after one frame's walk.</summary>
    public Vector3 Walk(Vector3 walker, float seconds)
    {
        float step = m_fSpeed * seconds;
        while (places.TryPeek(out var next))
        {
            float distance = Vector3.Distance(walker, next);
            if (distance > step)
                return Vector3.Lerp(walker, next, step / distance);
            walker = places.Dequeue();
        }
        return walker;
    }

    public void Forget()
    {
        places.Clear();
        m_lLastTimestamp = -1;
    }
}
