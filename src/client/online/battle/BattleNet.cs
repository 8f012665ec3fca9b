/*
 * Turns the hero's position and the waiting events into the message that the room receives.
 * requestUpMove decides whether one is due, getUpDdata fills the shared dataJD and encodes it, and
 * NetManager queues the text for the socket. The events wait in TempNetData until TakeEvents
 * copies them into the message and clears them, so each is sent once.
 */
namespace Velmoro.Client;

/// <summary>Builds the up-move from the events that wait in <see cref="TempNetData"/>, and paces its sending.</summary>
public sealed partial class BattleNet : Singleton<BattleNet>
{
    private const int None = -1;

    /// <summary>
    /// Reused for every message, so a field that is not set again goes out with its previous value.
    /// </summary>
    private readonly UpMoveMessage dataJD = new();
    private long lastSendTime;

    private static TempNetData Play => TempNetData.Instance;

    public void setRoomId(int roomId)
    {
        dataJD.roomId = roomId;
        RankingUrl = getRankingUrl(roomId);
    }

    /// <summary>Sends a message when an event waits or the interval has passed.</summary>
    public void requestUpMove(long entityId, float x, float y)
    {
        if (Play.gameState != GameState.E_Game_In_Game)
            return;
        long now = Clock.RealMilliseconds;
        // An event skips the wait. With an interval of 100 and the last message at 1000, a call at
        // 1060 sends only if an event waits, and a call at 1100 sends in any case.
        if (!checkMustSend() && now - lastSendTime < NetManager.Instance.UpstreamInterval)
            return;

        GameLogic.UIRootController.UpdateNetDelay();
        lastSendTime = now;
        string message = getUpDdata(entityId, x, y);
        // Adds characters, not encoded bytes.
        Play.flow += message.Length;
        NetManager.Instance.postWsTask(message, isBinary: false);
    }

    /// <summary>Whether an event waits that the next one of its kind would overwrite.</summary>
    public static bool checkMustSend() =>
        Play is not { learnSkillId: None, enemyId: 0, enemyHurt: 0, myHurt: 0, eatObjType: None, eatObjId: None };

    /// <summary>Builds one message, which uses up the waiting events.</summary>
    public string getUpDdata(long entityId, float x, float y)
    {
        // Stays true until the hero exists or isDeadTimeEnd is cleared, so the request is repeated
        // in each message and does not hang on a single one.
        bool wantsHero = GameLogic.Mode.HasRespawns() && GameValues.Instance.player == null
            && GameLogic.UITimeController.isDeadTimeEnd;
        dataJD.entityId = entityId;
        (dataJD.x, dataJD.y) = (Hundredths(x), Hundredths(y));
        (dataJD.w, dataJD.h) = (Play.width, Play.height);
        dataJD.timestamp = NetUtil.GetTimeStamp();
        dataJD.pairType = (int)GameLogic.Mode;
        dataJD.isRestart = wantsHero ? 1 : 0;
        DescribeHero(dataJD.args);
        TakeEvents(dataJD.args);
        return dataJD.encode();
    }

    /// <summary>
    /// Resets the fields that checkMustSend looks at. learnSkillType and incExp are left out, as
    /// TakeEvents clears them when it sends them.
    /// </summary>
    public static void clearData()
    {
        Play.learnSkillId = Play.eatObjType = Play.eatObjId = None;
        Play.enemyId = 0;
        Play.enemyHurt = Play.myHurt = 0;
    }

    /// <summary>
    /// The cast cuts toward zero and does not round: 1.239 becomes 123 and -1.239 becomes -123.
    /// </summary>
    private static int Hundredths(float value) => (int)(value * 100);

    private static float CutToHundredths(float value) => Hundredths(value) / 100f;

    private static void DescribeHero(UpMoveEvents args)
    {
        (args.skillMoveX, args.skillMoveY) = (CutToHundredths(Play.moveX), CutToHundredths(Play.moveY));
        args.skillTime = Play.skillTime;
        args.hpMax = EnemyManager.Instance.getPlayerMaxHP();
        args.moving = EnemyManager.Instance.getIsMoving() ? 1 : 0;
        args.roomType = (int)AgeManager.Instance.arenaType;
        args.babies = BabyManager.Instance.getMyBabiesJsonData();
    }

    private static void TakeEvents(UpMoveEvents args)
    {
        args.skillId = Play.learnSkillId;
        // Null keeps both out of the JSON, and clears what the previous message had.
        args.skillType = args.incExp = null;
        // The type goes along only with a learned skill of these two kinds; otherwise it stays in
        // Play.
        if (args.skillId != None && (ELearnSkillType)Play.learnSkillType is ELearnSkillType.eLevel or ELearnSkillType.eMonster)
            (args.skillType, Play.learnSkillType) = (Play.learnSkillType, None);
        if (Play.incExp > 0)
            (args.incExp, Play.incExp) = (Play.incExp, None);

        args.attEntityId = Play.enemyId;
        (args.attEntityX, args.attEntityY) = (Hundredths(Play.enemyX), Hundredths(Play.enemyY));
        (args.skillErp, args.skillRefHp) = (CutToHundredths(Play.enemyHurt), CutToHundredths(Play.myHurt));
        (args.eatObjId, args.eatObjType) = (Play.eatObjId, Play.eatObjType);
        // Must come last, since the lines above still read these fields.
        clearData();
    }
}
