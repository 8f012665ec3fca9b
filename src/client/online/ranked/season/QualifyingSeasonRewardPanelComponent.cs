/*
 * Asks for the reward when the chest is clicked and takes the answer through SeasonRewardHandle.
 * The first accepted reply opens the chest, collects the coin, diamond and hero objects, lines
 * them up hidden, and starts a routine that reveals them one after another. The account takes over
 * the new totals last, because the gains on show are worked out from its old ones.
 */
namespace Velmoro.Client;

/// <summary>The chest that claims last season's reward, and deals out its coins, diamonds and heroes.</summary>
public sealed class QualifyingSeasonRewardPanelComponent : Component
{
    private const float RowY = -40;

    /// <summary>The distance between neighbours, in a row of one to four rewards.</summary>
    private static readonly float[] Spacings = [0, 400, 350, 320];

    /// <summary>The seconds between two rewards, and from the chest's opening until it is gone.</summary>
    public float _intervals, _hideBoxTime;

    public SceneObject _particleNode = null!, _boxNode = null!, _goldNode = null!, _diamondNode = null!;
    public Label _glod = null!, _diamond = null!;
    public ClipPlayer _boxAnimationComponent = null!;
    public Template _normalHeroCardPrefab = null!, _superHeroCardPrefab = null!;
    public SceneObject _closeButtonNode = null!;
    public QualifyingInfoPanelComponent _qualifyingInfoPanelComponent = null!;

    /// <summary>
    /// Set by the first accepted reply, not by the click: a refused reply leaves it false, so a
    /// later accepted one can still open the chest, while a second accepted one is ignored.
    /// </summary>
    private bool isClick;

    private static UserDataManager Account => UserDataManager.Instance;

    public void OnCliclBox() => QualifyingNetManager.Instance.C2S_SeasonReward();

    public void OnClickClose() => _qualifyingInfoPanelComponent.RemoveSelf();

    protected override void WhenStarted() => QualifyingNetManager.Instance.SeasonRewardHandle += S2C_SeasonRewardHandle;

    /// <summary>
    /// The manager is reached through a static instance, so without this it would go on calling a
    /// panel that is gone.
    /// </summary>
    protected override void WhenDestroyed() => QualifyingNetManager.Instance.SeasonRewardHandle -= S2C_SeasonRewardHandle;

    /// <summary>More than four are made smaller, to take the room of four.</summary>
    private static void LineUp(List<SceneObject> rewards)
    {
        foreach (var (i, reward) in rewards.Index())
        {
            float scale = Math.Min(1, (float)Spacings.Length / rewards.Count);
            // Three rewards stand 350 apart, at -350, 0 and 350. Six get a scale of 4/6 and a
            // spacing of 320 * 4/6, about 213, so they run from about -533 to 533. An empty list
            // does not enter the loop, which keeps the index from becoming -1.
            float spacing = Spacings[Math.Min(rewards.Count, Spacings.Length) - 1] * scale;
            reward.LocalPosition = reward.LocalPosition with { X = (i - (rewards.Count - 1) / 2f) * spacing, Y = RowY };
            reward.LocalScale = new Vector3(scale);
            // Hidden until ShowCard reaches it.
            reward.SetActive(false);
        }
    }

    /// <summary>
    /// The reply carries new totals, not gains, so they replace the account's values. They are
    /// stored before the events go out, so that a listener reading the account finds them.
    /// </summary>
    private static void Credit(SeasonRewardData reward)
    {
        (Account.QualifyingScore, Account.CoinNum, Account.DiamondNum) = (reward.score, reward.coin, reward.diamond);
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshHomeGlodAndDiamond);
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshQualifyingOpenTime);
        PulvexUtils.ReportDiamondGet(PulvexUtils.DIAMOND_GET_TYPE.DIAMOND_GET_TYPE_QUALIFYING_SEASON_REWARD, reward.diamond);
    }

    private void S2C_SeasonRewardHandle(SeasonRewardBase reply)
    {
        if (reply is not { code: 0, data: { } reward })
        {
            // The next button is still hidden on this page, as the chest has not opened, so the
            // close button gives the player a way out.
            _closeButtonNode.SetActive(true);
            return;
        }
        if (isClick)
            return;
        isClick = true;

        OpenBox();
        // Building the list runs both iterators to their end here, before Credit. With 500 coins
        // held and a reply of 800, the label reads 300; after Credit the difference would be 0.
        List<SceneObject> rewards = [.. ShowGains(reward), .. GrantHeroes(reward.skin ?? "")];
        LineUp(rewards);
        StartRoutine(ShowCard(rewards));
        Credit(reward);
    }

    private void OpenBox()
    {
        _qualifyingInfoPanelComponent.StartShowNext();
        _boxAnimationComponent.Play("open");
        CallAfter(_hideBoxTime, HideBox);
        _particleNode.SetActive(true);
    }

    private void HideBox() => _boxNode.SetActive(false);

    private IEnumerable<SceneObject> ShowGains(SeasonRewardData totals)
    {
        (_glod.Text, _diamond.Text) = ($"{totals.coin - Account.CoinNum}", $"{totals.diamond - Account.DiamondNum}");
        if (totals.coin > 0)
            yield return _goldNode;
        if (totals.diamond > 0)
            yield return _diamondNode;
    }

    /// <summary>
    /// Takes skin ids separated by commas and skips those without a config row. The unlocking comes
    /// before the card, so a skin whose type has no card is still granted. Ids that match must be
    /// whole numbers, or int.Parse throws.
    /// </summary>
    private IEnumerable<SceneObject> GrantHeroes(string skinIds)
    {
        foreach (string skinId in skinIds.Split(','))
        {
            if (ConditionManager.Instance.getSkinConfigItem().Find(row => row.skinId == skinId) is not { } skin)
                continue;
            Account.setUnlockSkinId(int.Parse(skin.skinId), true);
            if (CardFor(skin)?.Instantiate(Owner) is not { } card)
                continue;
            card.Require<QualifyingSeasonHeroCardComponent>().Refresh(
                Utils.GetHeroIconName(skin.skinId), LanguageManager.Text($"skin_name_{skin.id}"),
                [.. HeroSkill.Of(skin).OfType<HeroSkill>().Select(skill => skill.Icon)], skin.hp);
            yield return card;
        }
    }

    private Template? CardFor(SkinItemConfig skin) => skin.skinType switch
    {
        1 => _normalHeroCardPrefab,
        2 => _superHeroCardPrefab,
        _ => null,
    };

    private IEnumerator<Wait> ShowCard(List<SceneObject> rewards)
    {
        foreach (var reward in rewards)
        {
            // The first reward appears at once, and each later one _intervals seconds after the
            // one before it.
            reward.SetActive(true);
            yield return Wait.Seconds(_intervals);
        }
    }
}
