/*
 * Ends a projectile's flight when its range is used up, when it bursts or when it sticks in a
 * wall. EndFlightOnce leads to onOverDistance, which lets arrow-like types fall, turns balls into
 * a blast and removes the rest through onFinish. Setting state to Stand stops EveryFrame, so
 * routines and delayed calls do what movement and removal remain. playDisable is shared with the
 * landing code, which sets it when a bomb explodes or a gift opens.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// How a flight ends: falling, bursting, sticking in a wall.
public sealed partial class ArrowController
{
    private const float FallenHeight = 0.3f;
    private const int FallFrames = 3;
    private const float FireAreaDamageShare = 0.38f;

    private void EndFlightOnce()
    {
        if (playDisable)
            return;
        playDisable = true;
        onOverDistance();
    }

    private void onOverDistance()
    {
        if (arrowType is TYPE_END or Change_Track or Special_Sniper or Change_Javelin)
            FallToGround();
        else if (!TryBurst())
            onFinish();
    }

    private void onFinish()
    {
        // Stand keeps the blow arrow still for the 0.1 seconds that it remains.
        if (arrowType == Change_BlowArrow)
        {
            state = EArrowControl.Stand;
            Owner.DestroyAfter(0.1f);
        }
        else
        {
            Owner.Destroy();
        }
    }

    private void FallToGround()
    {
        state = EArrowControl.Stand;
        // An orbiting arrow is a child of its shooter and would be carried along while it falls.
        if (Orbits)
            LeaveInArena();
        PlaySound("arrowground");
        RestorePlainLook();
        if (Owner.GetInChildren<ClipPlayer>() is { } fall)
        {
            fall.Enabled = true;
            fall.Play();
            Owner.Find("dilie")?.SetActive(true);
            StartRoutine(arrowFellGround());
        }
        CallAfter(0.3f, onFinish);
    }

    private IEnumerator<Wait> arrowFellGround()
    {
        // From a height of 1.2 each of the three frames takes off (1.2 - 0.3) / 3 = 0.3, which
        // ends at 0.3.
        float drop = (Owner.Position.Y - FallenHeight) / FallFrames;
        for (int i = 0; i < FallFrames; i++)
        {
            // EveryFrame no longer moves the arrow, so this slides it on at one unit a second
            // during the fall.
            Advance(Clock.Delta);
            Owner.Position -= Vector3.UnitY * drop;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The child "arrow1" is the streak of an arrow in flight.</summary>
    private void RestorePlainLook()
    {
        if (Owner.Find("arrow") is { } plain && Owner.Find("arrow1") is { } flying)
        {
            plain.SetActive(true);
            flying.SetActive(false);
        }
    }

    /// <summary>Replaces a flying ball or firecracker with its blast; false for everything else.</summary>
    private bool TryBurst()
    {
        string? effect = arrowType switch
        {
            Change_FireBall => "Effect/firebomb",
            Change_ElectricBall => "Effect/diciqiu",
            Change_SnowBall => "Effect/snowboom",
            Change_FireCracker => "Effect/firecrackerboom",
            _ => null,
        };
        // The first burst sets Stand, so further contacts make no second blast. A landed
        // firecracker is still in Move and can therefore burst.
        if (effect is null || state != EArrowControl.Move)
            return false;

        var blast = Place(effect, Owner.Position with { Y = PlayerEvent.playerY });
        if (arrowType == Change_FireBall)
            Ignite(blast.Require<ArrowController>());
        state = EArrowControl.Stand;

        // A landed firecracker has an explosion on it, which must still reach its other victims in this step.
        if (arrowType == Change_FireCracker && playDisable)
            Owner.DestroyAfter(0);
        else
            Owner.Destroy();
        return true;
    }

    /// <summary>
    /// The area gets its share of the ball's present hit, so 20 becomes 7.6, and no new critical
    /// roll is made. LeaveInArena must follow setPlayer, which hangs the area on the shooter if the
    /// learned path is an orbit.
    /// </summary>
    private void Ignite(ArrowController area)
    {
        area.m_destroy = false;
        area.hit = hit * FireAreaDamageShare;
        area.setPlayer(parentPlayer, isBaby: false);
        area.LeaveInArena();
    }

    private void StickInWall()
    {
        Owner.Find("arrow_biaoqiang/trail1")?.SetActive(false);
        Owner.Find("arrow_biaoqiang/trail2")?.SetActive(false);
        state = EArrowControl.Stand;
        Advance(0.2f);
        PlaySound("arrowwall");
        RestorePlainLook();
        Spinner?.Stop();
        // The arrow stays for half a second and then fades for one more; with its colliders on it
        // could still touch fighters in that time.
        SwitchOffColliders();
        CallAfter(0.5f, onHitWall);
    }

    private void onHitWall()
    {
        // Where there is a child "arrow" only that fades, but onFinish then removes the whole
        // projectile.
        var fade = (Owner.Find("arrow") ?? Owner).Add<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (1, 0, 1);
        fade.OnFinished = onFinish;
    }
}
