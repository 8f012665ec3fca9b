namespace Velmoro.Client;

public sealed partial class TempNetData
{
    public long m_nBattleRoyaleStartTime;

    /// <summary>The <see cref="NetUtil.SteadySeconds"/> at which the start time arrived.</summary>
    public long BattleRoyaleStartLocalTime;

    public long circleStartTime, circleEndTime;
    public float circleRadius = 1, circleRadiusNext = 1;
    public float circleScaleTime;
    public int EscapeAlivePlayer, EscapeRank;
    public float m_fBattleRoyaleCDTime;

    /// <summary>The seconds until the battle royale may be entered again.</summary>
    public ref float BattleRoyaleCDTime => ref m_fBattleRoyaleCDTime;

    /// <summary>In server milliseconds. Setting it lays out the poison circle's schedule.</summary>
    public long BattleRoyaleStartTime
    {
        get => m_nBattleRoyaleStartTime;
        set
        {
            m_nBattleRoyaleStartTime = circleStartTime = value;
            circleEndTime = value + TimeSpan.MillisecondsPerSecond * EscapeConfig.escapeTime[^1];
            BattleRoyaleStartLocalTime = NetUtil.SteadySeconds;
        }
    }

    /// <summary>The whole seconds since the poison circle started.</summary>
    public int CircleSecond => (int)((serverTime - circleStartTime) / TimeSpan.MillisecondsPerSecond);

    protected override void EveryFrame()
    {
        if (m_fBattleRoyaleCDTime <= 0)
            return;
        m_fBattleRoyaleCDTime -= Clock.Delta;
        if (m_fBattleRoyaleCDTime >= 0)
            return;
        m_fBattleRoyaleCDTime = 0;
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventUpdateBattleRoyaleState);
    }

    private void ResetBattleRoyale()
    {
        EscapeAlivePlayer = EscapeRank = 0;
        circleRadius = circleRadiusNext = 1;
        circleScaleTime = 0;
    }

    private void ClearBattleRoyaleTimes() =>
        m_nBattleRoyaleStartTime = BattleRoyaleStartLocalTime = circleStartTime = circleEndTime = 0;
}
