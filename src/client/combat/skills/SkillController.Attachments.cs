namespace Velmoro.Client;

// The objects that skills hang on the hero.
public sealed partial class SkillController
{
    private const float NailDrop = 0.3f;
    private const float NailScale = 2.5f;

    /// <summary>Where the eight nails stand around a hero of scale 1, as x and z.</summary>
    private static readonly Vector2[] NailRing =
    [
        new(0, 0.6f), new(0.42f, 0.42f), new(0.6f, 0), new(0.42f, -0.42f),
        new(0, -0.6f), new(-0.42f, -0.42f), new(-0.6f, 0), new(-0.42f, 0.42f),
    ];

    private readonly List<SceneObject> nails = [];

    /// <summary>Rebuilds the ring of nails to fit the hero's present size.</summary>
    public void UpdateBodyNail()
    {
        foreach (var nail in nails)
            nail.Destroy();
        nails.Clear();
        foreach (var spot in NailRing)
            nails.Add(CreateBodyNail(spot, m_playerEvent.playerCurrentScale));
    }

    private SceneObject CreateBodyNail(Vector2 spot, float heroScale)
    {
        var nail = ObjectPool.Spawn("prefab/arrow/arrow_dingzi");
        var projectile = nail.Require<ArrowController>();
        projectile.setPlayer(Owner, false);
        projectile.m_destroy = false;
        projectile.m_wallDestroy = false;
        projectile.hit = Held(ESkillType.Get_Nail)?.value1 ?? 0;
        projectile.arrowType = ESkillType.Change_Radial;

        nail.SetParent(Owner.Child("baby"));
        nail.ResetLocalPose();
        nail.LocalPosition = new Vector3(spot.X * heroScale, -NailDrop, spot.Y * heroScale);
        nail.LocalScale = new Vector3(NailScale * heroScale);

        // The template lies flat like every projectile; here it stands upright.
        var box = nail.Require<BoxCollider>();
        box.Size = new Vector3(box.Size.X, box.Size.Z, box.Size.Y);
        nail.Get<RigidBody>()?.Destroy();
        return nail;
    }

    private void ShowStandingShield()
    {
        m_playerEvent.staticdun.OrNull()?.Destroy();
        m_playerEvent.staticdun = AttachEffect("Effect/jingzhidun");
    }

    private void ShowThorns()
    {
        var thorns = AttachEffect("Effect/fanshang");
        if (m_playerEvent.isGrass && !m_playerEvent.IsSelf)
            PlayerEvent.SetRenderEnabled(thorns, false);
    }

    private SceneObject AttachEffect(string template) => Owner.Require<BodyController>("pp").AttachEffect(template);
}
