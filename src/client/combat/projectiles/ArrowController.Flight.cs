/*
 * Moves a projectile by one frame while its state is Move. EveryFrame lets FlyByType do the type's
 * own work, then applies the path in updateTrajectory and the size in updateScale. If FlyByType
 * returns true, the range is counted here and the flight ends through EndFlightOnce; otherwise the
 * type's own method looks after both. First-frame work depends on _hasFlown, which is therefore
 * set only after FlyByType has run. setPlayer resets index and records the starting heading and
 * size, so it has to come before the flight.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// One frame of flight, by type and by path.
public sealed partial class ArrowController
{
    private const int SickleSweepFrames = 9;
    private const float OrbitDegreesPerUnit = 30;

    public float currentDistance;
    public EBoomerangState BRState;

    /// <summary>The frame counter that a path shares with the type's own animation.</summary>
    private int index;

    /// <summary>True once the end of flight or the landing has happened.</summary>
    private bool playDisable;

    private bool _hasFlown;

    private float Stride => force * Clock.Delta;

    protected override void EveryFrame()
    {
        if (state != EArrowControl.Move)
            return;
        if (meleeType == Melee_Sickle)
        {
            SweepAroundShooter();
            return;
        }

        bool endsAtRange = FlyByType();
        _hasFlown = true;
        updateTrajectory();
        updateScale();
        if (!endsAtRange)
            return;
        // With force 10 and a frame of 0.02 seconds the stride is 0.2, so a range of 4 lasts about
        // 20 frames.
        currentDistance += Stride;
        if (currentDistance >= distance)
            EndFlightOnce();
    }

    /// <summary>Does the type's own work. False for the types that keep track of their range and their end themselves.</summary>
    private bool FlyByType()
    {
        switch (arrowType)
        {
            case Change_LaserCannon or Change_BigLascon:
                return ShineBeam();
            case Change_Radial:
                StandAsSpikes();
                return false;
            case Change_Boomerang:
                FlyOutAndBack();
                return false;
            case Change_BombCircle or Change_FireCracker:
                Lob();
                return false;
            case ChangeTop_gift:
                TossGift();
                return false;
            case Change_BombCross:
                SlideCrossBomb();
                return false;
            case Change_Cross:
                FlyOrHoverAsCross();
                return false;
            case Change_Trap:
                DropTrap();
                return false;
            case Change_Crescent:
                FlyAsCrescent();
                return false;
            case Change_Track:
                Track();
                break;
            case Change_BigArrow:
                Grow();
                break;
        }
        AdvanceUnlessOrbiting();
        if (arrowType == Change_RotateBall)
            Weave(FlightPaths.SmallWeaveFrames);
        return true;
    }

    private void Advance(float length) => Owner.Translate(Vector3.UnitY * length);

    /// <summary>
    /// updateTrajectory moves an orbiting projectile instead, yet its strides still count toward
    /// the range.
    /// </summary>
    private void AdvanceUnlessOrbiting()
    {
        if (!Orbits)
            Advance(Stride);
    }

    private void SweepAroundShooter()
    {
        // index runs from 1 to 9 for nine turns of 18 degrees, 162 in all; the tenth call removes
        // the sickle, as does the loss of the shooter.
        if (++index > SickleSweepFrames || parentPlayer == null)
            Owner.Destroy();
        else
            Owner.RotateAround(parentPlayer.Position, Vector3.UnitY, 18);
    }

    private void Grow()
    {
        // Taken again here because setPlayer records the size before it applies arrowScale. The
        // limit is thus twice the size at launch, reached on the 15th frame at 5 percent a frame.
        if (!_hasFlown)
            scaleInit = Owner.LocalScale;
        Owner.LocalScale = Vector3.Min(Owner.LocalScale * 1.05f, scaleInit * 2);
    }

    private void StandAsSpikes()
    {
        if (!_hasFlown)
            SpikeRow.Straighten(Owner);
        // The spikes do not move. The distance still grows, up to the range, because updateScale
        // reads it.
        currentDistance = Math.Min(currentDistance + Stride, distance);
    }

    private void FlyOutAndBack()
    {
        AdvanceUnlessOrbiting();
        if (BRState == EBoomerangState.Forward)
        {
            currentDistance += Stride;
            if (currentDistance < distance)
                return;
            TurnBack();
        }
        currentDistance -= Stride;
        // The count falls to -1 rather than 0, so on a straight path with short strides the
        // boomerang flies almost a unit past its start.
        if (currentDistance <= -1)
            Owner.Destroy();
    }

    private void TurnBack()
    {
        // Advance follows the heading, so half a turn sends it back. For an orbit it is BRState
        // that reverses the direction.
        Yaw -= 180;
        BRState = EBoomerangState.Backward;
    }

    private void FlyAsCrescent()
    {
        // Once the range is used up the crescent stays put, and this return keeps AutoDestroy from
        // being added again each frame.
        if (currentDistance >= distance)
            return;
        AdvanceUnlessOrbiting();
        currentDistance += Stride;
        if (currentDistance < distance)
            return;
        SwitchOffColliders();
        Owner.Add<AutoDestroy>().destroyTime = 0.5f;
    }

    private void updateScale()
    {
        // A null factor leaves the size alone. Otherwise the size is worked out from scaleInit
        // each time, so factors do not pile up over the frames.
        if (FlightPaths.SizeFactor(scaleType, currentDistance / distance) is { } factor)
            Owner.LocalScale = scaleInit * factor;
    }

    private void updateTrajectory()
    {
        if (tempTrajectory == TYPE_END || m_playerEvent == null || !FollowsPath())
            return;
        switch (tempTrajectory)
        {
            case Trajectory_CurveSmall:
                Weave(FlightPaths.SmallWeaveFrames);
                break;
            case Trajectory_CurveBig:
                Weave(FlightPaths.BigWeaveFrames);
                break;
            case Trajectory_Fold:
                FollowHeadings(FlightPaths.Fold);
                break;
            case Trajectory_RightAngle:
                FollowHeadings(FlightPaths.RightAngle);
                break;
            case Trajectory_Around:
                // At 30 degrees a unit, a stride of 0.2 turns 6 degrees and a full circle uses up
                // 12 units of range.
                float turn = Stride * OrbitDegreesPerUnit * (BRState == EBoomerangState.Forward ? 1 : -1);
                Owner.RotateAround(m_playerEvent.Owner.Position, Vector3.UnitY, turn);
                break;
        }
    }

    /// <summary>
    /// Asks for the shooter's present type as well as this projectile's own, so a change of weapon
    /// can affect shots in flight. A beam follows no path but the orbit.
    /// </summary>
    private bool FollowsPath() => arrowType is not (ChangeTop_gift or Change_Trap) && m_playerEvent.getType() switch
    {
        Change_Radial or Change_BombCircle or Change_FireCracker => false,
        Change_LaserCannon or Change_BigLascon => Orbits,
        _ => true,
    };

    private void Weave(int cycle)
    {
        Yaw += FlightPaths.Weave(index, cycle);
        // index takes the values 0 to cycle inclusive, so one round lasts cycle + 1 frames. Each
        // value adds to the heading instead of setting it.
        index = index < cycle ? index + 1 : 0;
    }

    private void FollowHeadings(ReadOnlySpan<float> headings)
    {
        // Headings are absolute, measured from angleYInit. After the last one a frame passes with
        // the heading unchanged while index returns to 0, so three headings repeat every four
        // frames.
        if (index < headings.Length)
            Yaw = angleYInit + headings[index++];
        else
            index = 0;
    }
}
