namespace Velmoro.Client;

// The four signs of a bad battle connection. Each counts only while the pairing reply has switched the diagnosis on.
public sealed partial class NetManager
{
    private const float DiagnoseReportSeconds = 60;
    private const float IndicatorSeconds = 3;

    /// <summary>Longer than any delay that the indicator shows bars for.</summary>
    private const long LostDelay = long.MaxValue;

    public volatile bool m_bDiagnoseOpen;

    /// <summary>How far the hero may be from where the server has it: eight thirtieths of a second's walk.</summary>
    public float MaxDisplacement = 5f / 30 * 8;

    // Milliseconds
    private long DelayTolerate = 350;
    private float MaxDownstreamShakeInterval = 360;

    private readonly Lock m_DelayLock = new();
    private long m_lDelay;
    private long m_lMaxDelay = long.MinValue, m_lMinDelay = long.MaxValue;
    private float m_fMaxDisplacement, m_fMinDisplacement = float.MaxValue;

    private volatile bool m_bNetSlow;
    private volatile bool m_bUpstreamOverstock;
    private volatile bool m_bDownstreamShaked;
    private volatile bool m_bDisplacementOverLarge;

    // The worker's window over the arriving frames
    private long m_lStatStartTime;
    private int m_nDownstreamRecieveCount;

    public bool isDiagnoseOpen() => m_bDiagnoseOpen;

    public bool isNetSlow() => m_bDiagnoseOpen && m_bNetSlow;

    public bool isUpstreamOverstock() => m_bDiagnoseOpen && m_bUpstreamOverstock;

    public bool isDownstreamShake() => m_bDiagnoseOpen && m_bDownstreamShaked;

    public bool isDisplacementOverLarge() => m_bDiagnoseOpen && m_bDisplacementOverLarge;

    /// <summary>Bad enough for the hero to wait for the network.</summary>
    public bool isLessStrictNetBad() => isNetSlow() || isDisplacementOverLarge();

    public bool isStrictNetBad() => isLessStrictNetBad() || isUpstreamOverstock() || isDownstreamShake();

    /// <summary>Half the last round trip in milliseconds, whether the diagnosis is on or not.</summary>
    public long getDelay()
    {
        lock (m_DelayLock)
            return m_lDelay;
    }

    public float getMaxDisplacement() => MaxDisplacement;

    /// <summary>Notes how far the hero is from where the server has it.</summary>
    public void setDisplacement(float distance) =>
        (m_fMaxDisplacement, m_fMinDisplacement) =
            (Math.Max(m_fMaxDisplacement, distance), Math.Min(m_fMinDisplacement, distance));

    public void setDisplacementOverLarge(bool overLarge) => m_bDisplacementOverLarge = overLarge;

    public void cancelCheckNetState() => CancelCalls(checkNetState);

    private static void ReportDiagnosis(string eventId, object value) =>
        AnalyticsUtils.m_builder.SendMessageByID(eventId, $"{value}");

    private static float ToOneDecimal(float distance) => MathF.Truncate(distance * 10) / 10;

    /// <summary>Refreshes the HUD's network indicator, now and until it is cancelled.</summary>
    private void checkNetState()
    {
        long delay = IsSignalLost ? LostDelay : getDelay();
        GameLogic.UIRootController.updateWifiNetState(delay);
        Debugger.Log($"offsetTime: {delay}");
        cancelCheckNetState();
        CallAfter(IndicatorSeconds, checkNetState);
    }

    /// <summary>The socket is down, which no delay that was measured before can tell.</summary>
    private bool IsSignalLost => netState is NetState.E_Connent_Close or NetState.E_Connent_Error;

    private void ShowSignalLost()
    {
        if (GameLogic.UIRootController != null)
            GameLogic.UIRootController.updateWifiNetState(LostDelay);
    }

    private void NoteDelay(long delay)
    {
        lock (m_DelayLock)
            (m_lDelay, m_lMaxDelay, m_lMinDelay) = (delay, Math.Max(m_lMaxDelay, delay), Math.Min(m_lMinDelay, delay));
        m_bNetSlow = delay > DelayTolerate;
    }

    private void JudgeDownstream()
    {
        long now = Clock.RealMilliseconds;
        bool shaky = (float)(now - m_lStatStartTime) / Math.Max(1, m_nDownstreamRecieveCount) > MaxDownstreamShakeInterval;
        if (m_nDownstreamRecieveCount > 0 || shaky != m_bDownstreamShaked)
            (m_lStatStartTime, m_nDownstreamRecieveCount, m_bDownstreamShaked) = (now, 0, shaky);
    }

    private void clearDiagnoseFlags()
    {
        (m_lStatStartTime, m_nDownstreamRecieveCount) = (Clock.RealMilliseconds, 0);
        m_bDownstreamShaked = m_bUpstreamOverstock = m_bNetSlow = m_bDisplacementOverLarge = false;
        clearAverageQualityFlags();
    }

    private void _reportDiagnose()
    {
        if (!m_bSocketOpenSuc || !m_bDiagnoseOpen)
            return;
        long longest, shortest;
        lock (m_DelayLock)
            (longest, shortest) = m_lMaxDelay >= m_lMinDelay ? (m_lMaxDelay, m_lMinDelay) : (0, 0);
        ReportDiagnosis("Diagnose_MaxDelay", longest);
        ReportDiagnosis("Diagnose_MinDelay", shortest);
        ReportDiagnosis("Diagnose_MaxDis", ToOneDecimal(m_fMaxDisplacement));
        ReportDiagnosis("Diagnose_MinDis", ToOneDecimal(Math.Min(m_fMinDisplacement, m_fMaxDisplacement)));
    }
}
