/*
 * Runs the holiday login event from the account's settings. On starting it fills the captions, the
 * cards for total days and the strip of daily boxes, and then claims today's box if that can be
 * claimed. The reply to a daily claim goes through RecvGetDaysReward, that to a card's claim
 * through ShowTotalReward. Both end in RewardTweenAni, except that a hero flies to heroMark
 * instead. The boxes have to be made before the claim is sent, because the reply finds its box by
 * its place in m_CristmasDayRewardsObj.
 */
using HolidayReward = Velmoro.Client.GetChristmasRewardReturnData.GetRewardReturnDataClass;

namespace Velmoro.Client;

/// <summary>The holiday event: a strip of daily boxes, of which today's opens by itself, and cards for days logged in.</summary>
public sealed partial class ChristmasPanel : Component
{
    private const int BoxesPerPage = 5;
    private const float BoxPitch = 189;

    /// <summary>
    /// Only the distances from the first entry count, since SetActivityDays subtracts it: the pages
    /// lie at 0, 960, 1903 and 2833.
    /// </summary>
    private static readonly IReadOnlyList<int> PageOffsets = [376, 1336, 2279, 3209];

    /// <summary>
    /// Must be more than 1, because SetActivityDays divides by this number less one.
    /// </summary>
    public int m_ActivityDaysNum = 20;
    public Label timeLabel = null!, dayLabel = null!;
    public ScrollView listScroll = null!;
    public Sprite progress = null!;

    /// <summary>Rides on the tip of the progress bar.</summary>
    public SceneObject marker = null!;

    public Template box = null!, heroAnimation = null!;
    public List<GiftCard> m_CristmasTotalRewardsObj = [];
    public CurrencyCounter coins = null!, diamonds = null!;

    /// <summary>Where a won hero flies.</summary>
    public SceneObject heroMark = null!;

    private readonly List<DayReward> m_CristmasDayRewardsObj = [];

    public void Close() => UIManager.RemoveUI(UIType.UI_ChristmasPanel);

    protected override void WhenStarted()
    {
        if (Progress is null)
        {
            Close();
            return;
        }
        InitUI();
        InitTotalRewardsUI();
        InitEveryDayRewardUI();

        if (StateOfDay(Today) != RewardGetTypeEnum.CanGet)
        {
            SetActivityDays(Today);
            return;
        }
        // Until the reply comes, the strip stands at the last login day before the newest: logged
        // days 1, 3, 4, 4 become 4, 3, 1, and the second of them is 3. With a single login day the
        // result is 0, which SetActivityDays raises to 1.
        SetActivityDays(Progress.everyDayLoginLog.Select(log => log.diffDays).Distinct().OrderDescending().ElementAtOrDefault(1));
        GetReward(DailyClaim, Today, RecvGetDaysReward);
    }

    private static string DateOf(string? text) => DateTime.TryParse(text, out var date) ? $"{date:yyyy.MM.dd}" : "";

    private void InitUI()
    {
        dayLabel.Text = LanguageManager.Format("nyear_login_daycount_desc", Logins);
        timeLabel.Text = LanguageManager.Text("xmas_login_activity_time")
            + $"[FFF818FF]{DateOf(Account.mChristmasActivityStartTime)}-{DateOf(Account.mChristmasActivityEndTime)}";
    }

    private void InitTotalRewardsUI()
    {
        var settings = Account.mTotalLoginAwardConfig ?? [];
        float[] places = settings.Count switch { 1 => [0], 2 => [-160, 160], _ => [-240, 0, 240] };
        // Zip ends with the shortest list, so a fourth setting gets no card, and a card without a
        // setting is left untouched.
        foreach (var (card, setting, x) in m_CristmasTotalRewardsObj.Zip(settings, places))
        {
            card.Owner.SetActive(true);
            card.Owner.LocalPosition = card.Owner.LocalPosition with { X = x };
            card.m_DayLbl.Text = LanguageManager.Format("nyear_login_addupcount_desc", setting.total);
            // Assigned, not added, so that running this method again after a claim does not make
            // one click claim twice.
            card.m_ButtonOk.OnClick = () => GetReward(TotalClaim, setting.total, reward => ShowTotalReward(card, reward));
            card.SetRewardData((RewardTypeEnum)setting.type, setting.num, setting.heroId);
            card.SetState(StateOfTotal(setting.total));
        }
    }

    private void InitEveryDayRewardUI()
    {
        foreach (var (index, setting) in (Account.mEveryDayLoginAwardConfig ?? []).Take(m_ActivityDaysNum).Index())
        {
            int day = index + 1;
            var dayBox = box.Instantiate(listScroll.Content).Require<DayReward>();
            dayBox.Owner.Name = $"reward_box{day}";
            dayBox.Owner.LocalPosition += new Vector3(PlaceOf(day), 0, 0);
            dayBox.SetRewardData(setting, hasCome: day <= Today);
            dayBox.SetState(StateOfDay(day));
            m_CristmasDayRewardsObj.Add(dayBox);
        }
    }

    /// <summary>
    /// The strip is centred on 0: of 20 days, day 1 lies at (1 - 10.5) * 189 = -1795.5 and day 20
    /// at 1795.5. Boxes and marker share this formula, which keeps them in line.
    /// </summary>
    private float PlaceOf(int day) => (day - (m_ActivityDaysNum + 1) / 2f) * BoxPitch;

    /// <summary>Turns the strip to a day's page, and fills the bar up to that day.</summary>
    private void SetActivityDays(int num)
    {
        int day = Math.Clamp(num, 1, m_ActivityDaysNum);
        // Whole-number division finds the page: day 5 gives 4 / 5 = 0, day 6 gives 5 / 5 = 1. Days
        // beyond the last page stay on it.
        listScroll.Offset = PageOffsets[Math.Min((day - 1) / BoxesPerPage, PageOffsets.Count - 1)] - PageOffsets[0];
        // Day 1 leaves the bar empty and the last day fills it.
        progress.Fill = (day - 1f) / (m_ActivityDaysNum - 1);
        marker.LocalPosition = marker.LocalPosition with { X = PlaceOf(day) };
    }

    private void RecvGetDaysReward(HolidayReward? reward)
    {
        // The panel can be closed while the claim is on its way.
        if (this == null)
            return;
        SetActivityDays(reward?.optype ?? Today);
        // Days count from 1 and the list from 0. A day without a box yields null and ends here,
        // with the strip already turned.
        if (reward is null || m_CristmasDayRewardsObj.ElementAtOrDefault(reward.optype - 1) is not { } opened)
            return;
        opened.PlayCoinAnim();

        // The strip has moved only once it is laid out.
        CallAfter(Clock.Delta * 2, () => RewardTweenAni(reward, opened.Owner));
    }

    private void ShowTotalReward(GiftCard card, HolidayReward? reward)
    {
        if (this == null || reward is null)
            return;
        // Asks for the state of each card again, so that the claimed one no longer offers its
        // button.
        InitTotalRewardsUI();
        if ((RewardTypeEnum)reward.type != RewardTypeEnum.Hero)
        {
            RewardTweenAni(reward, card.Owner);
            return;
        }

        heroMark.SetActive(true);
        var flight = card.LiftHero(heroAnimation, Owner).Require<TweenTransform>();
        flight.To = heroMark;
        // The flying hero is a copy made by LiftHero, so it is destroyed on arrival, and the mark
        // is visible only during the flight.
        flight.OnFinished = () =>
        {
            flight.Owner.Destroy();
            heroMark.SetActive(false);
        };
    }

    private void RewardTweenAni(HolidayReward reward, SceneObject from)
    {
        // Null when the gift comes from a card, which has no glow to put out.
        var dayBox = from.Get<DayReward>();
        ((RewardTypeEnum)reward.type == RewardTypeEnum.Diamond ? diamonds : coins).CelebrateAfterLanding(from, reward.count, () =>
        {
            // Asked on landing, not before, as the box may be gone by then.
            if (dayBox != null)
                dayBox.m_BoxEffect.SetActive(false);
        });
    }
}
