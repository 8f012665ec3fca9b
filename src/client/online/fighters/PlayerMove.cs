namespace Velmoro.Client;

/// <summary>Applies the server's word on the player's own hero. Where it walks and aims stays with the player.</summary>
public sealed class PlayerMove : ServerFighter
{
    private int _playerLevel;

    /// <summary>
    /// Applies the first record, the only one whose skills and name are taken: later skills the player has picked here.
    /// </summary>
    public void init(SocketHeroData hero)
    {
        if (hero.newSkilLDic is { } skills)
            skillController.checkNewSkill(skills);
        hpController.setMaxHP(hero.hpMax);
        ShowSide(hero.entityId);
        onPlayerUpdate(hero);
    }

    public void onPlayerUpdate(SocketHeroData data)
    {
        LevelManager.Instance.updateExp(data.level, data.exp);
        TempNetData.Instance.playerLevel = _playerLevel = data.level;
        ShowEffects(data);
        ShowHitPoints(data);
    }

    /// <summary>Whether the hero has a level for which it has not picked a skill yet. A fallen hero is offered none.</summary>
    public bool getIsShowSlotMachine() => !IsDead && skillController.m_learnSkillList.Count < _playerLevel;

    public float getPlayerMaxHP() => hpController.MaxHP;

    public float getPlayerHP() => hpController.HP;

    public bool getIsMoving() => playerEvent.isMoving;

    public void playDead() => playerEvent.playFellGround();
}
