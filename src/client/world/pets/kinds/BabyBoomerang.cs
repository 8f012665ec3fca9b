namespace Velmoro.Client;

public enum EBabyBoomerangState { None, Move, MoveEnd, Shoot }

/// <summary>The pet that is its own weapon: it flits about its owner, and flies out along the aim and back.</summary>
public sealed partial class BabyBoomerang : BabyBase
{
    /// <summary>Half the side of the square in which it flits.</summary>
    private const float m_max = 2;

    private const float movespeed = 2;

    /// <summary>The way out, the way back, and under continuous fire the pause after them.</summary>
    private const float LegSeconds = 0.5f;

    private Vector3 _heading;

    /// <summary>Its last throw.</summary>
    private Vector2 direction1;

    public EBabyBoomerangState state { get; private set; }

    private static float RandomAxis => Rng.Range(-1f, 1f);

    private bool CanBeThrown => state is EBabyBoomerangState.None or EBabyBoomerangState.MoveEnd;

    protected override void Tune(SkillData row)
    {
        (distance, hit) = (row.value1, row.value2);
        _heading = new Vector3(RandomAxis, 0, RandomAxis);
    }

    protected override void EveryFrame()
    {
        if (parentPlayer == null || IsRemote)
            return;
        setAutoShoot();
        if (state is EBabyBoomerangState.None or EBabyBoomerangState.Move)
            statePatrol();
        if (autoShooter)
            shoot();
        placeShadow();
        updateJsonData();
    }

    protected override void JoinShot()
    {
        if (CanBeThrown)
        {
            (m_angleX, m_angleY) = (direction1.X, direction1.Y);
            StampShot();
        }
        shoot();
    }

    protected override void Fire(float angle) => shoot();

    private void statePatrol()
    {
        var at = Owner.LocalPosition + _heading * movespeed * Clock.Delta;
        Owner.FaceAlong(_heading);
        if (MathF.Abs(at.X) > m_max)
            _heading = new Vector3(-_heading.X, 0, RandomAxis);
        if (MathF.Abs(at.Z) > m_max)
            _heading = new Vector3(RandomAxis, 0, -_heading.Z);
        Owner.LocalPosition = new Vector3(Math.Clamp(at.X, -m_max, m_max), at.Y, Math.Clamp(at.Z, -m_max, m_max));
    }

    private void shoot()
    {
        var aim = m_arrowEvent.getLastMove();
        if (!CanBeThrown || aim == Vector2.Zero)
            return;
        direction1 = Vector2.Normalize(aim) * distance;
        state = EBabyBoomerangState.Shoot;

        // A remote one must keep the server's stamp, or every snapshot would look like a new throw.
        if (!IsRemote)
            StampShot();
        Fly(direction1, onFinish1);
    }

    private void onFinish1() => Fly(-direction1, onFinish2);

    private void onFinish2()
    {
        state = autoShooter ? EBabyBoomerangState.Move : EBabyBoomerangState.None;
        if (autoShooter)
            CallAfter(LegSeconds, setstate);
    }

    private void setstate() => state = EBabyBoomerangState.MoveEnd;

    private void Fly(Vector2 way, Action then)
    {
        var flight = Owner.GetOrAdd<TweenPosition>();
        (flight.From, flight.To) = (Owner.LocalPosition, Owner.LocalPosition + new Vector3(way.X, 0, way.Y));
        (flight.Duration, flight.OnFinished) = (LegSeconds, then);
        flight.Restart();
    }
}
