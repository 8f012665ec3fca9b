/*
 * Shows a daily box as open, disabled or closed, with exactly one of the three pictures on for
 * each state. PlayCoinAnim opens the box and lights m_BoxEffect, which stays lit until
 * ChristmasPanel puts it out when the coins have landed.
 */
namespace Velmoro.Client;

/// <summary>One daily box of the holiday event. It tells what it holds while it is pressed.</summary>
public sealed class DayReward : Component
{
    /// <summary>
    /// Also the colour of today, because ChristmasPanel passes hasCome for each day up to and
    /// including the current one.
    /// </summary>
    private static readonly Color PastDay = new(131 / 255f, 176 / 255f, 244 / 255f, 1);
    private static readonly Color LaterDay = new(168 / 255f, 168 / 255f, 168 / 255f, 1);

    public SceneObject m_BoxOpenObj = null!, m_BoxDisableObj = null!, m_BoxCloseObj = null!, m_BoxEffect = null!;
    public Label m_TimeLbl = null!, m_TipsLbl = null!;
    public Sprite m_TimeBg = null!, m_TipsSp = null!;
    public SceneObject m_TipsObj = null!;

    public void SetRewardData(ChristmasDayAwardConfig setting, bool hasCome)
    {
        // There are two icons only, so a type other than Diamond shows the coin.
        m_TipsSp.SpriteName = (RewardTypeEnum)setting.type == RewardTypeEnum.Diamond ? "glyph/diamond" : "glyph/coin";
        m_TipsLbl.Text = $"{setting.num}";
        m_TimeLbl.Text = DateTime.TryParse(setting.day, out var date) ? $"{date:MM-dd}" : "";
        m_TimeBg.Color = hasCome ? PastDay : LaterDay;
    }

    public void SetState(RewardGetTypeEnum state)
    {
        m_BoxOpenObj.SetActive(state == RewardGetTypeEnum.Geted);
        m_BoxDisableObj.SetActive(state == RewardGetTypeEnum.UnableGet);
        m_BoxCloseObj.SetActive(state == RewardGetTypeEnum.CanGet);
    }

    public void PlayCoinAnim()
    {
        SetState(RewardGetTypeEnum.Geted);
        m_BoxEffect.SetActive(true);
    }

    protected override void WhenCreated() => PointerListener.On(Owner).OnPress = (_, pressed) => m_TipsObj.SetActive(pressed);
}
