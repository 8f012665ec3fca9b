namespace Velmoro.Client;

/// <summary>Walks a remote hero or monster along the places that the server reports, and shows the rest of its records.</summary>
public sealed class EnemyMove : ServerFighter
{
    public long entityId;

    private readonly WayPoints m_WayPoints = new();
    private long lastSkillTime;

    /// <summary>Equips a new fighter. An attack that its record tells of is over, and is not shown.</summary>
    public void init(SocketHeroData data)
    {
        entityId = data.entityId;
        lastSkillTime = data.skill?.skillTime ?? 0;
        ShowSide(entityId);
        onCheckSkill(data.newSkilLDic);
        updateBuffs(data.buffs);
        updateBabys(data.babys);
    }

    public void onNetUpdate(SocketHeroData data)
    {
        if (m_WayPoints.IsNew)
            Owner.Position = data.Place;
        m_WayPoints.addWayPoint(data.Place, data.timestamp);

        if (data.hp > 0)
        {
            playerEvent.setIsMoving(data.moving == 1);
            ShowAttack(data.skill);
            onCheckSkill(data.newSkilLDic);
            playerEvent.setName(data.nickName);
            hpController.setMaxHP(data.hpMax);
            ShowEffects(data);
            skillController.updateLevel(data.level);
        }
        ShowHitPoints(data);
    }

    /// <summary>Shows or hides the fighter with its pets.</summary>
    public void Show(bool shown)
    {
        Owner.SetActive(shown);
        playerEvent.babyShow(shown);
    }

    protected override void EveryFrame()
    {
        if (!IsDead)
            Owner.Position = m_WayPoints.Walk(Owner.Position, Clock.Delta);
    }

    protected override void WhenDisabled() => m_WayPoints.Forget();

    protected override void Steer(Baby pet, Point at) => BabyManager.Instance.updateBaby(
        Utils.getBabyId(pet.entityId, pet.topEntityId), at.x, at.y, at.vx, at.vy, pet.atk?.atkTime ?? 0, pet.atk?.angle ?? 0);

    private void ShowAttack(Skill? cast)
    {
        if (cast is null)
            return;
        playerEvent.m_arrowEvent.changeArrowAngle(cast.moveX, cast.moveY);
        if (cast.skillTime == 0 || cast.skillTime == lastSkillTime)
            return;
        lastSkillTime = cast.skillTime;
        playerEvent.m_arrowEvent.onNetAttack();
    }

    private void onCheckSkill(Dictionary<int, List<int>>? skills)
    {
        if (skills is { Count: > 0 } && !skillController.isMonsterHaveRebuild(skills))
            skillController.checkNewSkill(skills);
    }
}
