namespace Velmoro.Client;

// The connection's quality over the last seconds, sampled once a frame. When it stays bad, the socket is closed.
public sealed partial class NetManager
{
    private const int MaxAverageQualityBadCount = 250;

    /// <summary>How many samples are judged together.</summary>
    public int MaxDiagnoseCapacity = 300;

    // The shares of bad samples above which the quality is bad, and worth a warning
    private float AverageQualityRate = 0.9f;
    private float WarningAverageQualityRate = 0.5f;

    // The worker clears the samples when the socket opens.
    private readonly Lock _qualityLock = new();
    private readonly Queue<bool> _sampleWasBad = new();
    private int _badSamples;
    private int m_nAverageQualityBadCount;

    private volatile bool m_bAverageQualityBad;
    private volatile bool m_bWarningAverageQualityBad;
    private volatile bool m_bDiagnoseQuit;

    public int getMaxDiagnoseCapacity() => MaxDiagnoseCapacity;

    public bool isAverageQualityBad() => m_bDiagnoseOpen && m_bAverageQualityBad;

    public bool isWarningAverageQualityBad() => m_bDiagnoseOpen && m_bWarningAverageQualityBad;

    private void SampleQuality()
    {
        lock (_qualityLock)
        {
            m_bAverageQualityBad = AddSample(isStrictNetBad()) && JudgeSamples();
            if (!m_bAverageQualityBad)
                m_nAverageQualityBadCount = 0;
            else if (m_nAverageQualityBadCount++ > MaxAverageQualityBadCount)
                m_bDiagnoseQuit = TempNetData.Instance.bQuitByAverageQualityBad = true;
        }
        if (m_bDiagnoseQuit)
            quitTaskLoop(NetConfig.SocketName);
    }

    /// <summary>Answers whether there are enough samples for a verdict.</summary>
    private bool AddSample(bool bad)
    {
        _sampleWasBad.Enqueue(bad);
        _badSamples += bad ? 1 : 0;
        if (_sampleWasBad.Count <= MaxDiagnoseCapacity)
            return false;
        _badSamples -= _sampleWasBad.Dequeue() ? 1 : 0;
        return true;
    }

    /// <summary>Answers whether the quality is bad. Samples that all agree leave the warning as it is.</summary>
    private bool JudgeSamples()
    {
        if (_badSamples == 0 || _badSamples == _sampleWasBad.Count)
            return _badSamples > 0;
        float share = (float)_badSamples / _sampleWasBad.Count;
        m_bWarningAverageQualityBad = share > WarningAverageQualityRate;
        return share > AverageQualityRate;
    }

    private void clearAverageQualityFlags()
    {
        lock (_qualityLock)
        {
            _sampleWasBad.Clear();
            _badSamples = m_nAverageQualityBadCount = 0;
            m_bAverageQualityBad = m_bWarningAverageQualityBad = m_bDiagnoseQuit = false;
            TempNetData.Instance.bQuitByAverageQualityBad = false;
        }
    }
}
