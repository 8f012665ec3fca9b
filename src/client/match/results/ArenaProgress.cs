namespace Velmoro.Client;

/// <summary>What a finished match changes in the arenas' statistics and locks.</summary>
public static class ArenaProgress
{
    private static readonly (EArenaType Arena, string UnlockEvent)[] LockedAtFirst =
    [
        (EArenaType.eHeigh, GAEventType.Unlock_high_arena),
        (EArenaType.eHot, GAEventType.Unlock_hot_arena),
        (EArenaType.eDark, GAEventType.Unlock_dark_arena),
    ];

    private static UserDataManager Account => UserDataManager.Instance;

    private static UserArenaOne Current => Account.m_arenaData[AgeManager.Instance.arenaType];

    /// <summary>Counts the match and unlocks the arenas that it has earned. Offer its score first.</summary>
    public static void RecordMatch()
    {
        UserArenaOne.CountOn(ref Current.gameNumber);
        ConditionManager.Instance.onLineBeatNum = TempNetData.Instance.fightNum;
        ConditionManager.Instance.onLineAboveMeBeatNum = TempNetData.Instance.topFightNum;
        foreach (var (arena, unlockEvent) in LockedAtFirst)
        {
            checkArena(arena, unlockEvent);
            report(arena);
        }
        Account.SaveArenaData();
    }

    /// <summary>Keeps a score that beats the current arena's best, online or offline as the match was.</summary>
    public static void OfferBestScore(int score)
    {
        ref int best = ref GameValues.Instance.OnNet ? ref Current.maxonlineScore : ref Current.maxofflineScore;
        if (score <= best)
            return;
        best = score;
        Account.SaveArenaData();
    }

    private static void checkArena(EArenaType arena, string unlockEvent)
    {
        if (Account.getArenaUnlock(arena) || !ConditionManager.Instance.checkUnlockTheArena(arena))
            return;
        AnalyticsUtils.m_builder.SendMessageByID(unlockEvent);
        Account.m_arenaData[arena].unlock = true;
    }

    private static void report(EArenaType arena)
    {
        var saved = NativeDataManager.Instance;
        if (saved.getArena20161115Report(arena) || !Account.getArenaUnlock(arena))
            return;
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ARENANEWGAMER, $"{saved.getArena20161115()}_{(int)arena}");
        saved.setArena20161115Report(arena);
    }
}
