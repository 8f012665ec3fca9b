/*
 * Moves two kinds of monster, a step per frame. EveryFrame calls Pursue only once the monster has
 * been hit, but Wander from the start. Pursue is a state machine whose helpers act and return the
 * next status, from standing to chasing, walking home, resting and standing again. Wander
 * alternates timed pauses and hops. Both measure how far they stray from startPosition and share
 * TakeTurnToShoot's pause between shots.
 */
namespace Velmoro.Client;

// The monsters that move: the pursuer and the wanderer.
public sealed partial class MonsterController
{
    private const float moveSpeed = 2.5f;

    /// <summary>Seconds that a pursuer rests once it is home.</summary>
    private const float statusChangeTime = 2;

    private const float PursuitGap = 6;
    private const float HomeRadius = 0.5f;

    /// <summary>What is left of the walk home.</summary>
    private float moveDistance;

    /// <summary>The direction of the walk home.</summary>
    private Vector3 movePos;

    private float statusCurrentTime;

    private float _hopStartsAt, _hopEndsAt, _hopSpeed;
    private Vector3 _hopDirection;

    public enum PursuitStatus { ePursuit, eBack, eStand, eNone }

    public PursuitStatus pStatus { get; private set; } = PursuitStatus.eStand;

    private static float RandomAxis => Rng.Range(-1f, 1f);

    /// <summary>
    /// The arms are tried in order. A resting monster waits out its 2 seconds with or without a
    /// player; in the other states a missing player leads to eStand, even halfway home.
    /// </summary>
    private void Pursue() => pStatus = (pStatus, target) switch
    {
        (PursuitStatus.eNone, _) => Clock.Time - statusCurrentTime > statusChangeTime ? PursuitStatus.eStand : pStatus,
        (PursuitStatus.eStand, { } player) when DistanceTo(player) < range => PursuitStatus.ePursuit,
        (PursuitStatus.ePursuit, { } player) => DistanceFromHome > range ? TurnHome() : Chase(player),
        (PursuitStatus.eBack, not null) => WalkHome(),
        _ => PursuitStatus.eStand,
    };

    private PursuitStatus Chase(SceneObject player)
    {
        lookatPlayer(player);
        if (TakeTurnToShoot())
            shoot();
        if (DistanceTo(player) > PursuitGap)
            Owner.Position += DirectionTo(player.Position) * moveSpeed * Clock.Delta;
        return PursuitStatus.ePursuit;
    }

    /// <summary>
    /// WalkHome keeps this one direction and counts this one distance down. From 8 units out, at
    /// 2.5 a second, it stops after about 3 seconds, just under 0.5 from home.
    /// </summary>
    private PursuitStatus TurnHome()
    {
        (moveDistance, movePos) = (DistanceFromHome, DirectionTo(startPosition));
        pp.FaceAlong(movePos);
        return PursuitStatus.eBack;
    }

    private PursuitStatus WalkHome()
    {
        if (moveDistance < HomeRadius)
        {
            statusCurrentTime = Clock.Time;
            return PursuitStatus.eNone;
        }
        Owner.Position += movePos * moveSpeed * Clock.Delta;
        moveDistance -= moveSpeed * Clock.Delta;
        return PursuitStatus.eBack;
    }

    private Vector3 DirectionTo(Vector3 point) => Vector3.Normalize((point - Owner.Position) with { Y = 0 });

    private void Wander()
    {
        if (isAttacked && target is { } player)
        {
            lookatPlayer(player);
            if (DistanceTo(player) < range && TakeTurnToShoot())
                shoot();
        }

        // Both times begin at 0, so a hop is planned as soon as the clock has passed that. Before
        // _hopStartsAt neither branch runs, which makes the pause.
        if (Clock.Time > _hopEndsAt)
            PlanHop();
        else if (Clock.Time >= _hopStartsAt)
            Hop();
        if (DistanceFromHome > range)
            _hopDirection = -_hopDirection;
        BounceOffEdge();
    }

    private void PlanHop()
    {
        _hopStartsAt = Clock.Time + Rng.Range(0.1f, 0.5f);
        _hopEndsAt = _hopStartsAt + Rng.Range(0.1f, 0.4f);
        _hopDirection = new Vector3(RandomAxis, 0, RandomAxis);
        _hopSpeed = Rng.Range(3f, 6f);
    }

    private void Hop()
    {
        // Holds for about the first frame of a hop, so the body turns once; a monster that was hit
        // keeps facing the player instead.
        bool setsOff = Clock.Time - _hopStartsAt < Clock.Delta;
        if (setsOff && !isAttacked)
            pp.FaceAlong(_hopDirection);
        Owner.Position += _hopDirection * _hopSpeed * Clock.Delta;
    }

    private void BounceOffEdge()
    {
        // Read before modifyPosition, so that the tests below judge where the hop led. Past an x
        // edge, the x direction is reversed and z is drawn anew.
        var strayed = Owner.Position;
        m_playerEvent.modifyPosition();
        float edge = m_playerEvent.ArenaLimit;
        if (MathF.Abs(strayed.X) > edge)
            _hopDirection = new Vector3(-_hopDirection.X, 0, RandomAxis);
        if (MathF.Abs(strayed.Z) > edge)
            _hopDirection = new Vector3(RandomAxis, 0, -_hopDirection.Z);
    }
}
