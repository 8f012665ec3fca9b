using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

/// <summary>What every kind of pet shares. Online, another hero's pet does only what the server says.</summary>
public abstract class BabyBase : Component
{
    private const float Hundredths = 100;
    private const float ShadowHeight = 0.5f;

    public readonly BabyState m_jsonData = new();

    /// <summary>Its key in the registry; null offline.</summary>
    public string? babyid;

    /// <summary>Its own id, as the server numbers it.</summary>
    public long eneityid;

    /// <summary>Whether it fires without waiting for its owner's shots.</summary>
    protected bool autoShooter;

    /// <summary>The range of its shots, or the length of its throw.</summary>
    protected float distance;

    protected float hit;

    protected SceneObject parentPlayer = null!;
    protected PlayerEvent m_playerEvent = null!;

    /// <summary>The angle of its last shot in degrees, and the direction that is reported with it.</summary>
    protected float m_angle, m_angleX, m_angleY;

    /// <summary>The room clock at its last shot.</summary>
    private long m_shootTime;

    protected static bool OnNet => GameValues.Instance.OnNet;

    protected bool IsRemote => OnNet && !m_playerEvent.IsSelf;

    protected ArrowEvent m_arrowEvent => m_playerEvent.m_arrowEvent;

    /// <summary>Whether a shot time of 0 from the server is a shot too, once it has had another.</summary>
    protected virtual bool ReplaysTimeZero => true;

    private bool OwnerFiresContinuously => m_arrowEvent.autoType != TYPE_END || m_arrowEvent.meleeType == Melee_Fire;

    public static bool IsPet(ESkillType type) => type is (>= Pet_DirectionSameBaby and <= Pet_BoomerangBaby) or Pet_BombCircle;

    /// <summary>Makes the pet of a pet skill for a fighter.</summary>
    public static BabyBase Create(ESkillType type, SceneObject owner, Vector3 position)
    {
        var pet = ObjectPool.Spawn($"Baby/{type}").Require<BabyBase>();
        pet.Owner.SetParent(type == Pet_BoomerangBaby ? owner : GameValues.Instance.BabyObjects);
        pet.Owner.Position = position;
        pet.setPlayer(owner);

        // Not left to the start: the snapshot that lists a pet may fire it in the same frame.
        if (SkillManager.Instance.GetSkillData(type) is { } row)
            pet.Tune(row);
        return pet;
    }

    public void setAutoShoot() => autoShooter |= OwnerFiresContinuously;

    /// <summary>Its owner has fired.</summary>
    public void OnShoot()
    {
        if (IsRemote)
            return;
        if (OwnerFiresContinuously)
            autoShooter = true;
        else
            JoinShot();
    }

    public void OnShootOver() => autoShooter = false;

    public void OnNetMove(float x, float z, float vx, float vy)
    {
        Owner.Position = new Vector3(x, Owner.Position.Y, z);
        changeSprite(Utils.getAngle(vx, vy));
    }

    public void OnNetShoot(long shootTime, float shootAngle)
    {
        if (shootTime == m_shootTime || (shootTime == 0 && !ReplaysTimeZero))
            return;
        m_shootTime = shootTime;
        Fire(shootAngle);
    }

    /// <summary>Reads its skill's row, whose values mean something else to each kind.</summary>
    protected abstract void Tune(SkillData row);

    /// <summary>Attacks at once, whatever its cooldown.</summary>
    protected abstract void Fire(float angle);

    /// <summary>What it does when its owner fires by hand.</summary>
    protected virtual void JoinShot() { }

    protected override void EveryFrame()
    {
        if (parentPlayer != null)
            return;
        BabyManager.Instance.removeBaby(this);
        Owner.Destroy();
    }

    protected void changeSprite(float angle) => Owner.LocalEuler = new Vector3(0, angle + 90, 0);

    /// <summary>Notes a shot for the up-move.</summary>
    protected void RecordShot(float angle)
    {
        m_angle = angle;
        (m_angleY, m_angleX) = MathF.SinCos(angle * Angles.ToRadians);
        StampShot();
    }

    protected void StampShot()
    {
        if (OnNet && TempNetData.Instance.RoomClock is { } now)
            m_shootTime = now;
    }

    /// <summary>Keeps its shadow on the ground under it, wherever its owner stands.</summary>
    protected void placeShadow()
    {
        if (Owner.Find("shadow") is { } shadow)
            shadow.Position = Owner.Position with { Y = ShadowHeight };
    }

    protected void updateJsonData()
    {
        if (!OnNet)
            return;
        (m_jsonData.x, m_jsonData.y) = ((int)(Owner.Position.X * Hundredths), (int)(Owner.Position.Z * Hundredths));
        (m_jsonData.vx, m_jsonData.vy) = ((int)(m_angleX * Hundredths), (int)(m_angleY * Hundredths));
        (m_jsonData.angle, m_jsonData.time, m_jsonData.entityId) = (m_angle, m_shootTime, eneityid);
    }

    private void setPlayer(SceneObject owner) => (parentPlayer, m_playerEvent) = (owner, owner.Require<PlayerEvent>());
}
