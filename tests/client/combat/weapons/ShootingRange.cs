using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>An empty offline match in which the hero shoots along +x.</summary>
public abstract class ShootingRange : IDisposable
{
    protected const float FullHealth = 1000;

    protected static readonly Vector3 East = new(10, 1, 0);

    // A fighter's first contact hit only counts once the game is older than the contact interval.
    protected ShootingRange() => Player.Wait(0.5f);

    protected OfflineMatch Match { get; } = new();

    protected ScriptedPlayer Player => Match.Player;

    protected PlayerEvent Hero => Match.Hero;

    protected ArrowEvent Weapon => Hero.m_arrowEvent;

    protected static List<ArrowController> Shots => GameValues.Instance.ArrowObjects.GetAllInChildren<ArrowController>();

    public void Dispose()
    {
        Match.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static float Loss(PlayerEvent fighter) => fighter.m_hpController.MaxHP - fighter.m_hpController.HP;

    /// <summary>A target that hits neither kill nor move.</summary>
    protected PlayerEvent Target(float x, float z = 0, EPlayerType type = EPlayerType.eAI)
    {
        var target = Match.AddTarget(x, z, FullHealth, type);
        target.canHitBack = false;
        return target;
    }

    /// <summary>Fires one wave at once, past the stick and the cooldown.</summary>
    protected void Fire(PlayerEvent? shooter = null, float x = 1, float z = 0)
    {
        var weapon = (shooter ?? Hero).m_arrowEvent;
        weapon.changeArrowAngle(x, z);
        weapon.createArrows(canContinue: true);
    }
}
