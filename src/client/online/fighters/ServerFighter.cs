namespace Velmoro.Client;

/// <summary>What the player's hero and a remote fighter take from the server's records in the same way.</summary>
public abstract class ServerFighter : Component
{
    private static readonly Color OwnSideBar = Color.FromBytes(104, 219, 17);
    private static readonly Color OtherBar = Color.FromBytes(247, 50, 12);

    protected PlayerEvent playerEvent = null!;
    protected HPController hpController = null!;
    protected SkillController skillController = null!;

    public bool IsDead => playerEvent.isDead;

    protected override void WhenCreated()
    {
        playerEvent = Require<PlayerEvent>();
        hpController = Require<HPController>();
        skillController = Require<SkillController>();
    }

    /// <summary>Colours the bar, and in a match of two sides puts the side's ring under the fighter.</summary>
    protected void ShowSide(long entityId)
    {
        bool hasSides = GameLogic.Mode.HasSides();
        bool isBlue = hasSides && Utils.isBlue(entityId);
        hpController.setColor(isBlue ? OwnSideBar : OtherBar);
        if (hasSides)
            playerEvent.m_bodyctrl.AttachEffect("player/duiwu").Child(isBlue ? "duiwu_blue" : "duiwu_red").SetActive(true);
    }

    /// <summary>Shows the orbiters, pets, trail and spawn protection of a record.</summary>
    protected void ShowEffects(SocketHeroData data)
    {
        updateBuffs(data.buffs);
        updateBabys(data.babys);
        playerEvent.updateNailAndBubble();
        playerEvent.updateWudi(data.eTime);
    }

    protected void ShowHitPoints(SocketHeroData data)
    {
        hpController.setHP(data.hp);
        hpController.SetBlueHP(data.blueHp);
    }

    protected void updateBuffs(List<Buff>? buffs)
    {
        if (buffs is null)
            return;
        foreach (var buff in buffs)
        {
            var skill = (ESkillType)buff.skillId;
            if (skill is ESkillType.Get_Shield or ESkillType.Get_Shield1)
                playerEvent.getShield(buff.time);
            else if (skill is ESkillType.Get_Bodyguard or ESkillType.Get_Bodyguard1 or ESkillType.Get_Bodyguard33)
                playerEvent.getShuriken(buff.time);
        }
    }

    protected void updateBabys(List<Baby>? babys)
    {
        // A fallen fighter's pets went with it, and a record that still lists them must not bring them back.
        if (babys is null || IsDead)
            return;
        foreach (var pet in babys)
        {
            if (pet.point is not { } at)
                continue;
            BabyManager.Instance.checkBaby(pet.entityId, pet.skillId, pet.topEntityId, at.x, at.y);
            Steer(pet, at);
        }
    }

    /// <summary>Passes a record on to a pet that does not move by itself.</summary>
    protected virtual void Steer(Baby pet, Point at) { }
}
