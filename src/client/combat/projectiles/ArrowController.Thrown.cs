/*
 * Runs the projectiles that travel first and act afterwards. FlyByType calls Lob, SlideCrossBomb,
 * TossGift, FlyOrHoverAsCross or DropTrap once a frame, and these keep track of range and end
 * themselves. Bombs and gifts move through Travel, whose last move starts the clock behind
 * SecondsSinceLanding, and playDisable then lets the explosion or the opening happen once. Gifts
 * and thrown crosses spawn further projectiles, which must be bound and given their type before
 * their state becomes Move. A trap waits until handleTrigger springs it or RetireTrap closes it.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// Things that land before they act: bombs, the gift, the cross and the trap.
public sealed partial class ArrowController
{
    private const float LobGravity = 2.13f;
    private const float ExplosionSeconds = 1.3f;
    private const float GiftSpeed = 8;
    private const float GiftRangeShare = 0.3f;
    private const float GiftFuseSeconds = 1;
    private const float DefaultHoveringCrossDamage = 10;
    private const float TrapRemainsSeconds = 0.2f;

    /// <summary>True for the cross that hovers where a thrown one stopped.</summary>
    public bool crossStay;

    /// <summary>Seconds that a hovering cross lasts.</summary>
    private float stayTime;

    /// <summary>The vertical speed of a lob, in units a frame.</summary>
    private float bombSpeedY = 1;

    /// <summary>
    /// Renewed on every move, so it ends up holding the time of the last one. A hovering cross sets
    /// it on its first frame.
    /// </summary>
    private float _landedAt;

    private float SecondsSinceLanding => Clock.Time - _landedAt;

    /// <summary>An event of the fuse's clip: each time round it burns faster.</summary>
    public void onBombCallBack()
    {
        if (Owner.Get<ClipPlayer>("bomb") is { } fuse)
            fuse.Speed += 0.5f;
    }

    public void onBombCircleCallBack() => Owner.Destroy();

    public void onBombCrossCallBack() => Owner.Destroy();

    /// <summary>Closes a trap that is one too many.</summary>
    public void RetireTrap()
    {
        // Shares trapPlay with SpringTrap, but does not take the trap off the shooter's list.
        Owner.Find("shoujia/shoujia_die")?.SetActive(true);
        StartRoutine(trapPlay());
    }

    /// <summary>Moves on along the ground; false once the range is used up.</summary>
    private bool Travel(float length)
    {
        // The test comes before the move, so the last step may overshoot the range by less than
        // its own length.
        if (currentDistance >= distance)
            return false;
        _landedAt = Clock.Time;
        Advance(length);
        currentDistance += length;
        return true;
    }

    private void RiseAndFall()
    {
        var position = Owner.Position;
        // The floor at playerY keeps a lob from sinking below the fighters' level before its range
        // is used up.
        Owner.Position = position with { Y = Math.Max(position.Y + bombSpeedY, PlayerEvent.playerY) };
        // Over a full range covered in strides the speed drops by 2.13 in all, from 1 to about
        // -1.13, whatever the force. That makes the lob rise first and then fall.
        bombSpeedY -= Stride / distance * LobGravity;
    }

    private void SetBombUpright()
    {
        // First frame only, since Lob rolls the bomb from then on and setting the angle again
        // would undo the roll.
        if (!_hasFlown && Owner.Find("bomb") is { } bomb)
            bomb.LocalEuler = new Vector3(0, 0, Yaw);
    }

    private void Lob()
    {
        SetBombUpright();
        if (Travel(Stride))
        {
            Owner.Find("bomb")?.Rotate(new Vector3(23, 0, 0));
            RiseAndFall();
            // The shadow moves with the projectile, so it has to be put back on the ground after
            // each change of height.
            SetShadowHeight(PlayerEvent.playerY);
        }
        else if (!playDisable)
        {
            Explode("Effect/bombbom");
        }
    }

    private void SlideCrossBomb()
    {
        SetBombUpright();

        // Both bombs share the round bomb's fuse time.
        float fuse = SkillManager.Instance.GetSkillData(Change_BombCircle)?.value1 ?? 0;
        // Travel does the moving and must stay first in the condition. Without skill data the fuse
        // is 0, and the bomb explodes on the first frame with time on the clock after it stops.
        if (!Travel(Stride) && !playDisable && SecondsSinceLanding > fuse)
            Explode("Effect/crossbomb").Name = "bomb_cross";
    }

    /// <summary>The explosion is a child, whose collider reports its contacts to this projectile.</summary>
    private SceneObject Explode(string effect)
    {
        // state stays Move, so the flight methods still run each frame; playDisable is what keeps
        // them from exploding again. Removing the owner after 1.3 seconds takes the attached
        // explosion with it.
        playDisable = true;
        Owner.Find("bomb")?.SetActive(false);
        Owner.Find("shadow")?.SetActive(false);
        Owner.DestroyAfter(ExplosionSeconds);
        return Owner.Attach(effect);
    }

    private void TossGift()
    {
        // Must precede the first RiseAndFall, which would otherwise start from the default speed
        // of 1.
        if (!_hasFlown)
            bombSpeedY = 2;
        if (Travel(GiftSpeed * Clock.Delta))
        {
            RiseAndFall();
        }
        else if (!playDisable && SecondsSinceLanding > GiftFuseSeconds)
        {
            playDisable = true;
            OpenGift();
        }
    }

    private void OpenGift()
    {
        // A gift of gifts would multiply without end.
        var contents = arrowTypePrivate == ChangeTop_gift ? TYPE_END : arrowTypePrivate;
        // The four headings are a quarter turn apart, starting from the local player's movement
        // direction.
        float firstYaw = -Utils.getAngle(TempNetData.Instance.moveX, TempNetData.Instance.moveY);
        for (int i = 0; i < 4; i++)
        {
            var released = Spawn(Utils.getArrowPath(contents), Owner.Position, firstYaw + 90 * i);
            if (contents == Change_Radial)
            {
                // The size is set before setPlayer, which records it as scaleInit. The timer is
                // needed because StandAsSpikes never ends the spikes.
                released.Owner.LocalScale = new Vector3(2);
                released.Owner.Add<AutoDestroy>().destroyTime = SpikeRow.DefaultSeconds;
            }
            released.force = force;
            released.setPlayer(parentPlayer, isBaby: false);
            // Undoes the gift's shortened range: 10 became 3 at binding and is 10 again here. It
            // follows setPlayer, which would shorten the range once more if the shooter's type is
            // the gift.
            released.distance = distance / GiftRangeShare;
            released.hit = hit;
            // Follows setPlayer, which overwrites arrowType and supplies critRate, and follows
            // force and hit, which this call may scale.
            released.setArrowType(contents);
            released.LeaveInArena();
            released.setState(EArrowControl.Move);
        }
        Owner.Destroy();
    }

    private void FlyOrHoverAsCross()
    {
        if (crossStay)
        {
            // The hovering cross does not move; the distance grows only for updateScale.
            currentDistance = Math.Min(currentDistance + Stride, distance);
            if (!_hasFlown)
                _landedAt = Clock.Time;
            if (SecondsSinceLanding > stayTime)
                EndFlightOnce();
            return;
        }

        AdvanceUnlessOrbiting();
        currentDistance += Stride;
        // The thrown cross stops halfway: with a range of 8 it hovers at 4, and the new cross
        // takes over that count so that its size carries on from there.
        if (currentDistance < distance / 2)
            return;
        createCrossStay();
        if (m_playerEvent.EffetBulletSkillID < 1)
        {
            Owner.Destroy();
            return;
        }

        // The bullet effect gets a moment to die down.
        SwitchOffColliders();
        state = EArrowControl.Stand;
        Owner.DestroyAfter(0.2f);
    }

    private void createCrossStay()
    {
        var cross = Spawn("prefab/arrowImage/arrow_cross", Owner.Position, Yaw);
        cross.Owner.Name = "cross_stay";
        // setPlayer multiplies by arrowScale, so the size from before that factor is passed on;
        // the current one would be scaled twice.
        cross.Owner.LocalScale = scaleInit;
        cross.hit = SkillManager.Instance.GetSkillData(Change_Cross)?.value3 ?? DefaultHoveringCrossDamage;
        (cross.distance, cross.currentDistance, cross.force) = (distance, currentDistance, force);
        // Has to be set before the state becomes Move, or this cross would fly off and leave
        // another one behind.
        cross.crossStay = true;
        cross.setPlayer(parentPlayer, isBaby: false);
        cross.LeaveInArena();
        cross.setArrowType(Change_Cross);
        // setPlayer has just applied the shooter's learned path, which this clears so that the
        // cross stays in place.
        cross.setTrajectory(TYPE_END);
        cross.setState(EArrowControl.Move);
    }

    private void DropTrap()
    {
        // A single step puts the trap ahead of its starting point, 0.33 units for a force of 10.
        // No range is counted, so it does not expire by distance.
        if (!_hasFlown)
            Advance(force * 0.033f);
    }

    private void SpringTrap()
    {
        m_arrowEvent.removeTrapList(Owner);
        // The trap remains for the length of its clip and 0.2 seconds more; switching off its
        // colliders keeps it from catching anyone else meanwhile.
        SwitchOffColliders();
        StartRoutine(trapPlay());
    }

    private IEnumerator<Wait> trapPlay()
    {
        // Without the clip the closed look appears at once, and the trap is still removed after
        // the short wait.
        if (Owner.Get<ClipPlayer>("shoujia") is { } jaws)
        {
            jaws.Play("attack");
            yield return Wait.Seconds(jaws.LengthOf("attack"));
        }
        Owner.Find("shoujia/shoujia_die")?.SetActive(true);
        Owner.Find("shoujia/shoujia")?.SetActive(false);
        yield return Wait.Seconds(TrapRemainsSeconds);
        Owner.Destroy();
    }
}
