namespace Velmoro.Client;

public sealed partial class TempNetData
{
    // From the game configuration
    public int m_nReliveLevel = 2;
    public int m_nReliveTimesInOneRound = 1_000_000;
    public int m_nReliveByAdVideoIndex = 3;
    public int m_nReviveTimeout = 120;

    // From the account sync
    public int m_nbattleReviveType;
    public double m_nrevivePow;
    public double m_nreviveBaseCoin;
    public double m_nreviveBaseDiamond;

    // The running match
    public int m_nReliveTimes;
    public int m_nShowRevivePanelTimes;
    public int m_nReviveTimesInARound;
    public double m_nReliveDiamondCost;
    public int m_nReliveCoinCost;
    public bool m_bQuitByPlayer;
    public long m_nOnlineReliveSecTime;

    // What the hero gets back after a revive
    public List<int> m_listLearnedSkills = [];
    public float m_fPlayerScale = 1;
    public int m_nOffLineScore;
    public Vector3 m_offLinePlayerPos;

    /// <summary>The lowest level at which a revive is offered.</summary>
    public ref int ReliveLevel => ref m_nReliveLevel;

    /// <summary>How many revives one match may offer.</summary>
    public ref int ReliveTimesInOneRound => ref m_nReliveTimesInOneRound;

    /// <summary>Every how many offers a video may pay.</summary>
    public ref int ReliveByAdVideoIndex => ref m_nReliveByAdVideoIndex;

    /// <summary>The seconds within which an online revive must happen.</summary>
    public ref int ReviveTimeout => ref m_nReviveTimeout;

    /// <summary>The offer's layout: 1 with a video button, 2 with a coin button.</summary>
    public ref int battleReviveType => ref m_nbattleReviveType;

    /// <summary>The factor by which each revive raises the price.</summary>
    public ref double revivePow => ref m_nrevivePow;

    public ref double reviveBaseCoin => ref m_nreviveBaseCoin;

    public ref double revieviveBaseDiamoud => ref m_nreviveBaseDiamond;

    /// <summary>Revives bought: the exponent of the price.</summary>
    public ref int ReliveTimes => ref m_nReliveTimes;

    /// <summary>Offers shown since a match was last started from the home panel.</summary>
    public ref int ShowRevivePanelTimes => ref m_nShowRevivePanelTimes;

    /// <summary>Offers shown in this match.</summary>
    public ref int ReviveTimesInARound => ref m_nReviveTimesInARound;

    public ref double ReliveDiamondCost => ref m_nReliveDiamondCost;

    public ref int ReliveCoinCost => ref m_nReliveCoinCost;

    /// <summary>The player chose to leave, so no offer follows.</summary>
    public ref bool QuitByPlayer => ref m_bQuitByPlayer;

    /// <summary>The <see cref="NetUtil.SteadySeconds"/> of the last online revive.</summary>
    public ref long OnlineReliveSecTime => ref m_nOnlineReliveSecTime;

    public void addReviveTime() => m_nReliveTimes++;

    public void addShowRevivePanelTimes()
    {
        m_nShowRevivePanelTimes++;
        m_nReviveTimesInARound++;
    }

    private void ResetRevives()
    {
        m_bQuitByPlayer = false;
        m_nReviveTimesInARound = 0;
        m_nOnlineReliveSecTime = 0;
        m_listLearnedSkills = [];
        m_fPlayerScale = 1;
        m_nOffLineScore = 0;
    }
}
