namespace Velmoro.Client;

/// <summary>The escort that shoots a plain arrow.</summary>
public sealed class BabyDirectionSame() : EscortBaby(0.5f, -0.5f)
{
    private float hitspeed;

    protected override ESkillType Weapon => ESkillType.TYPE_END;

    protected override float ShotSpeed => hitspeed;

    protected override void Tune(SkillData row) => (distance, hitspeed, hit) = (row.value1, row.value2, row.value3);

    /// <summary>The room is told of every shot of its owner, also of those that it sits out.</summary>
    protected override void JoinShot()
    {
        base.JoinShot();
        RecordShot(OwnersAim);
    }
}
