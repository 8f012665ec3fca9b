namespace Velmoro.Client;

/// <summary>The body's clips for one kind of weapon.</summary>
/// <param name="Rest">Ends an attack that no stick is driving.</param>
/// <param name="Idle">Played now and then while standing; only some weapons have one.</param>
public sealed record WeaponClips(
    string Stand, string Run, string Aim, string AimRun, string Rest, string? Idle = null, string Hit = "hit")
{
    private static readonly WeaponClips[] ByAttackKind =
    [
        new("stand1_6", "run1", "stand2", "run2", Rest: "stand1"),
        new("stand1_6", "run1", "stand3", "run3", Rest: "stand3"),
        new("knifeStand", "knifeRun", "knifeStand", "knifeRun", Rest: "knifeStand", "knifeIdle", "knifeHit"),
        new("javelinStand", "javelinRun", "javelinready", "javelinReadyRun", Rest: "javelinStand", "javelinIdle"),
        new("ShurikenStand", "ShurikenRun", "ShurikenReady", "ShurikenReadyRun", Rest: "ShurikenStand", "ShurikenIdle"),
        new("GunStand", "GunRun", "GunStand", "GunRun", Rest: "GunStand", "GunIdle", "GunHit"),
        new("DartStand", "DartRun", "DartReady", "DartReadyRun", Rest: "DartStand"),
    ];

    /// <summary>The clips of an attack kind.</summary>
    public static WeaponClips Of(EAttackKind kind) => ByAttackKind[kind - EAttackKind.Bow];

    public string For(EJoyType sticks) => sticks switch
    {
        EJoyType.eOnlyMove => Run,
        EJoyType.eOnlyRotate => Aim,
        EJoyType.eMoveRotate => AimRun,
        _ => Stand,
    };
}
