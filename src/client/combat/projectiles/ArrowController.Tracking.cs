namespace Velmoro.Client;

// The arrow that steers toward a fighter.
public sealed partial class ArrowController
{
    private const float TrackRange = 8;
    private const float TrackTurnRate = 5;

    /// <summary>How far off its heading a tracker sees, and how far it turns in all.</summary>
    public float trackMaxAngle = 30;

    private SceneObject? target;

    /// <summary>The heading when the target was found.</summary>
    private float angleFirst;

    private void Track()
    {
        if (target == null)
            findAI();
        if (target.OrNull() is not { } prey || !AIManager.Instance.isInAllList(prey) || !IsNearHeading(angleFirst))
            return;
        Owner.Rotation = Quaternion.Slerp(Owner.Rotation, Angles.FromEuler(90, BearingOf(prey), 0), TrackTurnRate * Clock.Delta);
    }

    /// <summary>Takes the first fighter in sight, which need not be the nearest.</summary>
    private void findAI()
    {
        if (parentPlayer == null)
            return;
        foreach (var candidate in AIManager.Instance.getAllObjs(parentPlayer))
        {
            if (candidate == null || candidate == parentPlayer)
                continue;
            if (Vector3.Distance(candidate.Position, Owner.Position) < TrackRange && IsNearHeading(BearingOf(candidate)))
            {
                (target, angleFirst) = (candidate, Yaw);
                return;
            }
        }
    }

    private bool IsNearHeading(float bearing) => Math.Abs(Angles.Between(Yaw, bearing)) < trackMaxAngle;

    private float BearingOf(SceneObject other)
    {
        var offset = other.Position - Owner.Position;
        return MathF.Atan2(offset.X, offset.Z) * Angles.ToDegrees;
    }
}
