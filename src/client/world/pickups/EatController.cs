namespace Velmoro.Client;

/// <summary>A fighter's eating box. Offline it takes the gain at once; online it only reports the eat.</summary>
public sealed class EatController : Component, ITriggerListener
{
    private const int BotScorePerGem = 10;
    private const float PullHeight = 0.6f;

    private PlayerEvent m_playerEvent = null!;
    private bool isMagnet;

    private static bool OnNet => GameValues.Instance.OnNet;

    private SceneObject Hero => m_playerEvent.Owner;

    public void check() => m_playerEvent = Owner.Parent!.Require<PlayerEvent>();

    /// <summary>Makes this a magnet, whose reach each call multiplies.</summary>
    public void setScale(float scale)
    {
        isMagnet = true;
        Require<BoxCollider>().Size *= scale;
    }

    public void WhenTriggerEntered(Collider other)
    {
        if (m_playerEvent == null || PickupKind.Tagged(other.Tag) is not { } kind)
            return;
        var pickup = other.Owner;
        if (kind.Type is EEatType.EXP or EEatType.EXP2 && GuideManager.Instance.guideStep == eGuideStep.StepFirst)
        {
            pickup.Destroy();
            GuideManager.Instance.eatExp();
            return;
        }

        if (isMagnet && kind.FlyingCopy is { } copy)
            eatAnimation(copy, pickup.Position);
        switch (kind.Type)
        {
            case EEatType.EXP or EEatType.EXP2: eatExp(pickup, kind.Type); break;
            case EEatType.HP or EEatType.HP2: eatHP(pickup, kind.Type); break;
            case EEatType.SKILL: eatSkill(pickup); break;
            case EEatType.CHEST: eatChest(pickup); break;
        }
    }

    private void eatExp(SceneObject pickup, EEatType type)
    {
        PlayerEffect.Instance.EatExp(Hero);
        if (OnNet)
        {
            TryReport(pickup, type);
            return;
        }
        if (m_playerEvent.IsSelf)
            LevelManager.Instance.addExp(pickup.Require<FoodsController>().value * m_playerEvent.replyExp);
        else
            m_playerEvent.m_skillController.totalCount += BotScorePerGem;
        FoodsManager.Instance.relocateFood(pickup);
    }

    private void eatHP(SceneObject pickup, EEatType type)
    {
        PlayerEffect.Instance.EatHP(Hero);
        if (OnNet)
        {
            TryReport(pickup, type);
            return;
        }
        m_playerEvent.m_hpController.addHP(pickup.Require<FoodsController>().value * m_playerEvent.replyHP);
        FoodsManager.Instance.relocateFood(pickup);
    }

    private void eatSkill(SceneObject pickup)
    {
        PlayerEffect.Instance.EatSkill(Hero);
        if (!TryReport(pickup, EEatType.SKILL))
            return;
        var skill = pickup.Require<MonsterSkillController>().skillid;
        TipsManager.Instance.showTips(skill);
        m_playerEvent.m_skillController.switchSkillType(skill, ELearnSkillType.eMonster);
    }

    private void eatChest(SceneObject pickup)
    {
        PlayerEffect.Instance.EatExp(Hero);
        TryReport(pickup, EEatType.CHEST);
    }

    /// <summary>Notes the local hero's online eat for the next up-move, which has room for the latest one only.</summary>
    private bool TryReport(SceneObject pickup, EEatType type)
    {
        if (!OnNet || !m_playerEvent.IsSelf)
            return false;
        if (FoodsManager.IdOf(pickup) is not { } id)
        {
            Debugger.Log($"error-----{(type == EEatType.CHEST ? "eatChest" : "eatExp")} ====name ==={pickup.Name}");
            return false;
        }

        // Until the server has heard of the eat, its lists put the pickup back under the hero's feet.
        var net = TempNetData.Instance;
        var at = pickup.Position;
        if ((id, at.X, at.Z) == (net.eatOldId, net.eatObjX, net.eatObjY))
            return false;
        (net.eatObjId, net.eatObjType) = (id, (int)type);
        (net.eatOldId, net.eatObjX, net.eatObjY) = (id, at.X, at.Z);
        FoodsManager.Instance.removeFood(pickup);
        return true;
    }

    /// <summary>Sends a picture of what the magnet took flying to the hero. It fades and removes itself.</summary>
    private void eatAnimation(string template, Vector3 start)
    {
        var flight = ObjectPool.Spawn(template).Require<TweenPosition>();
        flight.Owner.Position = flight.From = start with { Y = PullHeight };
        flight.To = Hero.Position with { Y = PullHeight };
    }
}
