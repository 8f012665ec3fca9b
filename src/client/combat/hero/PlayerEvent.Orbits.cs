namespace Velmoro.Client;

// Shields and shurikens hang under two pivots, tilted so that their x/y plane is the ground.
public sealed partial class PlayerEvent
{
    private const float ShieldDegreesPerSecond = 600;
    private const float ShurikenDegreesPerSecond = -540;
    private const float ShurikenRadius = 2;
    private const float ShurikenSpacingDegrees = 72;
    private const int OnlineTurnMilliseconds = 3600;

    public SceneObject rotateDun = null!;
    public SceneObject rotateSh = null!;
    public readonly List<SceneObject> m_shield = [];
    public readonly List<SceneObject> m_shuriken = [];

    public int shieldCount => m_shield.Count;

    private int ShieldsEarned => countOf(ESkillType.Get_Shield) + countOf(ESkillType.Get_Shield1);

    private int ShurikensEarned =>
        countOf(ESkillType.Get_Bodyguard) + countOf(ESkillType.Get_Bodyguard1) + 3 * countOf(ESkillType.Get_Bodyguard33);

    /// <summary>The orbits' angle online. It follows the server's clock, so that every client shows the same.</summary>
    public static int getStartAngle()
    {
        long now = TempNetData.Instance.RoomClock ?? 0;
        return (int)(now % OnlineTurnMilliseconds * 360 / OnlineTurnMilliseconds);
    }

    /// <summary>Adds one shield, if the held skills allow another.</summary>
    /// <param name="startTime">The server's start time of the buff; 0 offline.</param>
    public void getShield(long startTime)
    {
        if (shieldCount >= ShieldsEarned)
            return;
        bool isFirst = shieldCount == 0;
        m_shield.Add(hangUnder(rotateDun, "player/weapon/dun", new Vector3(0, isFirst ? 1 : -1, 0)));
        if (isFirst && startTime != 0)
            setYaw(rotateDun, getStartAngle());
    }

    /// <summary>Adds every shuriken that the held skills allow.</summary>
    /// <param name="startTime">The server's start time of the buff; 0 offline.</param>
    public void getShuriken(long startTime)
    {
        while (m_shuriken.Count < ShurikensEarned)
        {
            var (sin, cos) = MathF.SinCos(m_shuriken.Count * ShurikenSpacingDegrees * Angles.ToRadians);
            var blade = hangUnder(rotateSh, "player/weapon/biao", new Vector3(cos, sin, 0) * ShurikenRadius);
            blade.LocalEuler = new Vector3(90, 0, 0);
            m_shuriken.Add(blade);
            if (startTime != 0)
                setYaw(rotateSh, -getStartAngle());
        }
    }

    private static SceneObject hangUnder(SceneObject parent, string template, Vector3 at)
    {
        var made = parent.Attach(template);
        made.LocalPosition = at;
        return made;
    }

    private static void setYaw(SceneObject pivot, float yaw) => pivot.LocalEuler = pivot.LocalEuler with { Y = yaw };

    private static void turn(SceneObject pivot, float degreesPerSecond) => setYaw(
        pivot, OnNet ? MathF.Sign(degreesPerSecond) * getStartAngle() : pivot.LocalEuler.Y + degreesPerSecond * Clock.Delta);

    private void turnOrbits()
    {
        if (shieldCount > 0)
            turn(rotateDun, ShieldDegreesPerSecond);
        if (m_shuriken.Count > 0)
            turn(rotateSh, ShurikenDegreesPerSecond);
    }

    private int countOf(ESkillType skill) => contains(skill) ? 1 : 0;
}
