namespace Velmoro.Client;

/// <summary>The blackboard of the current match, and of account values that live in memory only.</summary>
/// <remarks>
/// It has no lock. The network worker reads and writes only single numbers and references, and lists are replaced, never emptied,
/// so the main thread sees a value from before or from after and nothing in between.
/// </remarks>
public sealed partial class TempNetData : Singleton<TempNetData>
{
    // Room and identity
    public HerosList? herosList;
    public int uid = -1;
    public long entityId;
    public string nickName = "";
    public int roomId = -1;

    // What the next up-move reports; -1 is nothing.
    public int learnSkillId = -1;
    public int learnSkillType = -1;
    public float moveX, moveY;
    public float myHurt;
    public long enemyId;
    public float enemyX, enemyY;
    public float enemyHurt;
    public long skillTime;
    public int eatObjId = -1, eatObjType = -1;
    public float eatObjX = -1000, eatObjY = -1000;
    public int eatOldId = -1;
    public int incExp = -1;

    // Pairing and connection
    public JsonTree pairJsonData;
    public NetData netData = new();
    public GameState gameState = GameState.E_Game_Node;
    public CloseType closeType = CloseType.E_Type_None;
    public bool isInGame;
    public bool isInitFood;
    public bool isSendCheckProcess = true;
    public bool bQuitByAverageQualityBad;

    // The view size that the server is told; the sniper's zoom widens it.
    public int width = GameConfigs.width, height = GameConfigs.height;

    // Times in milliseconds: the first on the client's steady clock, the others on the server's.
    public long enterRoomTime;
    public long serverTime;
    public long roomEnterTime, roomCreateTime;

    // For the debug overlay and the delay measurement
    public long jsonTime, uploadTime, flow;
    public long sendTime, receiveTime, receiveNetDataTime;
    public bool isCanSendTime = true;
    public SocketHeroData? myHero;

    // Match counters
    public int score;
    public int playerLevel;
    public int fightNum, topFightNum;
    public int fightStartNum = -1, topFightStartNum = -1;
    public int redAllKills, blueAllKills;
    public int myAllKills, enemyAllKills, myKill;
    public List<ScoreData>? myScoreData;

    /// <summary>The id for online play, taken from the account when it is first needed.</summary>
    public int userId
    {
        get
        {
            if (uid is 0 or -1)
                uid = UserDataManager.Instance.m_nUserId;
            return uid;
        }
        set => uid = value;
    }

    /// <summary>The server's milliseconds as this client reckons them; null before the first snapshot.</summary>
    public long? RoomClock => Clock.RealMilliseconds - enterRoomTime + herosList?.enterRoomTime;

    /// <summary>Forgets everything about the current match.</summary>
    public void clear()
    {
        ResetForNewMatch();
        pairJsonData = JsonTree.Missing;
        ClearBattleRoyaleTimes();
    }

    /// <summary>
    /// Forgets the last match but keeps the pairing reply and the battle royale's times, which for an online match are
    /// stored before it is set up.
    /// </summary>
    public void ResetForNewMatch()
    {
        herosList = null;
        myHero = null;
        roomId = -1;
        entityId = roomEnterTime = roomCreateTime = 0;
        isSendCheckProcess = true;
        netData._isSuccess = false;
        (width, height) = (GameConfigs.width, GameConfigs.height);

        skillTime = enemyId = 0;
        enemyHurt = myHurt = 0;
        eatObjId = eatObjType = incExp = learnSkillType = -1;

        score = fightNum = topFightNum = redAllKills = blueAllKills = 0;
        fightStartNum = topFightStartNum = -1;

        ResetRevives();
        ResetBattleRoyale();
    }
}
