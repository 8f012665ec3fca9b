using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// What touching a shield, a fighter or a wall does.
public sealed partial class ArrowController : ITriggerListener
{
    /// <summary>Frames after a bounce in which the next piece of the same wall is ignored.</summary>
    private const int SameWallFrames = 3;

    private (float WallHeading, int UntilFrame) _lastBounce;

    private bool IsHeldWeapon => meleeType is Melee_Fire or Melee_LightSaber or Melee_GoldenCudgel;

    private bool HurtsWhileTouching =>
        IsHeldWeapon || arrowType is Change_LaserCannon or Change_Radial or Change_Cross or Change_Crescent;

    /// <summary>The contact rule. A bomb's parts hand their contacts to it too.</summary>
    public void WhenTriggerEntered(Collider other)
    {
        if (other == null || arrowType == Change_Radial)
            return;
        switch (other.Owner.Tag)
        {
            case "Dun" when other.Owner.Parent?.Parent != parentPlayer:
                UseUp();
                break;
            case "Player" when parentPlayer != null:
                MeetFighter(other.Owner);
                break;
            case "Wall" or "Walls" when parentPlayer != null:
                MeetWall(other.Owner);
                break;
        }
    }

    public void WhileInTrigger(Collider other)
    {
        if (!HurtsWhileTouching || other == null || other.Owner.Tag != "Player" || other.Owner == parentPlayer)
            return;

        // What a gift or a cross leaves behind after its shooter has gone is never bound, and harmless.
        if (m_playerEvent is not null && other.Get<PlayerEvent>() is { } victim && victim.getCanHitted())
            handleTrigger(victim);
    }

    private bool getCanDistroy() => m_destroy && !isMelee && arrowType is not (
        Change_LaserCannon or Change_Boomerang or Change_BombCircle or Change_BombCross or Change_Cross or Melee_Sickle
        or Change_BigLascon or Change_Javelin or Change_Trap or Change_Crescent or Change_FireCracker);

    private void UseUp()
    {
        if (getCanDistroy())
            Owner.Destroy();
    }

    private void MeetFighter(SceneObject fighter)
    {
        var localHero = GameValues.Instance.m_playerEvent;
        if (fighter == parentPlayer || (localHero != null && Utils.isMyTeam(localHero.Owner, fighter)))
            return;
        if (IsHeldWeapon || arrowType is Change_LaserCannon or Change_Crescent)
            return;
        handleTrigger(fighter.Require<PlayerEvent>());
        UseUp();
    }

    private void MeetWall(SceneObject wall)
    {
        if (!m_wallDestroy || isMelee || Orbits || throughWall || IsLaser)
            return;
        switch (arrowType)
        {
            case Change_Boomerang:
                if (BRState == EBoomerangState.Forward)
                    TurnBack();
                break;
            case Change_BombCircle or Change_BombCross or Change_FireCracker:
                if (!playDisable)
                    currentDistance = distance - 0.01f;
                break;
            case not Change_Crescent when reboundCount > 0:
                Bounce(wall.LocalEuler.Z);
                break;
            default:
                if (!TryBurst())
                    StickInWall();
                break;
        }
    }

    private void Bounce(float wallHeading)
    {
        // At the seam between two pieces of one wall, a second reflection would undo the first.
        if (wallHeading == _lastBounce.WallHeading && Clock.Frame <= _lastBounce.UntilFrame)
            return;
        _lastBounce = (wallHeading, Clock.Frame + SameWallFrames);

        Yaw = 2 * wallHeading - Yaw;
        currentDistance = 0;
        distance *= m_skillCtrl.Held(Special_ReboundWall)?.value1 ?? 1;
    }
}
