namespace Velmoro.Client;

// What the body touches: walls to jump, traps, saws and dark rooms.
public sealed partial class PlayerEvent : ITriggerListener
{
    /// <summary>The pause between the steps of a jump, a knock-back or a slide.</summary>
    private const float StepSeconds = 0.01f;

    private const int JumpSteps = 16;

    /// <summary>
    /// How dark a roofed room is. The last circle of the battle royale closes inside one, so the fighters in it and the
    /// gas must still show beyond the cone of light.
    /// </summary>
    private const float RoomDarkness = 0.6f;

    /// <summary>Whether this fighter jumps walls instead of being stopped by them.</summary>
    public bool throughWall;

    public bool isJump;

    public void setThroughWall()
    {
        throughWall = true;
        Owner.Require<BoxCollider>("box_obstacle").Enabled = false;
    }

    public void setThroughBlankG() => Owner.Require<BoxCollider>("box_blankground").Enabled = false;

    public void WhenTriggerEntered(Collider other)
    {
        if (isDead)
            return;
        switch (other.Tag)
        {
            case "Wall" when throughWall && !isJump && !isHitted:
                isJump = true;
                StartRoutine(jump(other.Owner.LocalEuler.Z % 180));
                break;
            case "Trap" when BattleManager.Instance.spikeState == BattleManager.SpikesRaised:
            case "Circular":
                PlayerEffect.Instance.Hitted(Owner);
                break;
            case "BlackRoom" when IsSelf:
                showInsideOf(other.Owner, true);
                break;
        }
    }

    public void WhenTriggerLeft(Collider other)
    {
        if (IsSelf && other.Tag == "BlackRoom")
            showInsideOf(other.Owner, false);
    }

    private static void showInsideOf(SceneObject room, bool inside)
    {
        room.Find("roof")?.SetActive(!inside);
        var darkness = GameValues.Instance.screenshadow1;
        darkness.SetActive(inside);
        darkness.Opacity = RoomDarkness;
    }

    /// <summary>Leaps square across a wall whose long side has the given heading.</summary>
    private IEnumerator<Wait> jump(float wallz)
    {
        float height = Owner.LocalPosition.Y;
        var across = acrossWall(wallz);
        m_bodyctrl.TrailMask.OrNull()?.SetActive(true);
        yield return Wait.Seconds(StepSeconds);

        for (int step = 1; step <= JumpSteps; step++)
        {
            float surge = MathF.Sin(MathF.PI * step / JumpSteps);
            Owner.Translate(across * ((surge + 0.3f) * 0.21f));
            yield return Wait.Seconds(StepSeconds);
        }
        Owner.LocalPosition = Owner.LocalPosition with { Y = height };
        isJump = false;
        m_bodyctrl.TrailMask.OrNull()?.SetActive(false);
    }

    /// <summary>The wall's normal on the side that the stick points to.</summary>
    private Vector3 acrossWall(float wallz)
    {
        var normal = Heading(wallz + 90);
        return normal.X * joyX + normal.Z * joyY < 0 ? -normal : normal;
    }

    /// <summary>The direction on the ground of a yaw in degrees.</summary>
    private static Vector3 Heading(float yaw) => new(MathF.Sin(yaw * Angles.ToRadians), 0, MathF.Cos(yaw * Angles.ToRadians));
}
