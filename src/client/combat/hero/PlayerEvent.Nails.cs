/*
 * Offline, TryMove has updateNailAndBubble measure the ground covered since the last mark, and
 * more than 0.7 drops a nail. layNail spawns and places it, then createNail gives it a lifetime, a
 * collider and an owner and makes it a standing projectile. Lifetime and hit value come from the
 * Special_Nail row, or are 3.5 seconds and 0 without one.
 */
namespace Velmoro.Client;

// The trail of nails behind a walking fighter.
public sealed partial class PlayerEvent
{
    private const float NailSpacing = 0.7f;
    private const float NailScatter = 0.2f;
    private const float DefaultNailSeconds = 3.5f;

    /// <summary>Whether this fighter drops nails as it walks.</summary>
    public bool nail;

    private Vector3 nailCurrentPosition;

    /// <summary>Drops a nail when the fighter has come far enough from the last one.</summary>
    public void updateNailAndBubble()
    {
        if (((Owner.Position - nailCurrentPosition) with { Y = 0 }).Length() <= NailSpacing)
            return;
        // Marked even while nail is off, so once it is switched on the spacing still counts from
        // the last mark.
        nailCurrentPosition = Owner.Position;
        if (nail)
            createNail();
    }

    public void createNail()
    {
        var row = SkillManager.Instance.m_SkillList.GetValueOrDefault(ESkillType.Special_Nail);
        var dropped = layNail();

        // A spawned nail may already carry a timer; it goes first, so that the new destroyTime
        // decides.
        dropped.Get<RadialDestroy>()?.Destroy();
        dropped.Add<RadialDestroy>().destroyTime = row?.value1 ?? DefaultNailSeconds;

        if (dropped.Get<BoxCollider>() is { } box)
        {
            box.Enabled = true;
            box.Size = new Vector3(0.15f, 1, 0.15f);
        }

        var projectile = dropped.Require<ArrowController>();
        projectile.setPlayer(Owner, true);
        projectile.setArrowType(ESkillType.Change_Radial);
        projectile.trajectory = ESkillType.TYPE_END;
        projectile.setState(EArrowControl.Stand);
        projectile.hit = row?.value2 ?? 0;
    }

    private SceneObject layNail()
    {
        var dropped = ObjectPool.Spawn("prefab/arrow/arrow_dingzi");
        dropped.Name = "    nail";
        dropped.SetParent(GameValues.Instance.ArrowObjects);
        dropped.LocalScale = new Vector3(2);
        dropped.Rotation = Quaternion.Identity;
        // With a scatter of 0.2 either way, the shift puts the nail 0.3 to 0.7 towards negative Z,
        // whichever way the fighter walks.
        dropped.Position = scatteredAround(NailScatter) - new Vector3(0, 0, 0.5f);
        if (dropped.Find("arrow") is { } spike)
        {
            spike.LocalPosition = new Vector3(0, -0.23f, 0);
            spike.LocalEuler = new Vector3(90, 0, 0);
        }
        return dropped;
    }

    private Vector3 scatteredAround(float reach) =>
        new(Owner.Position.X + Rng.Range(-reach, reach), playerY, Owner.Position.Z + Rng.Range(-reach, reach));
}
