/*
 * Restores the account from the saved settings and hands over to the check with the server. init
 * fills the fields, unlocks the default skin, reads the arena statistics and carries over a player
 * of an earlier version. Only then does it call checkAccountSync, because the sync request is
 * built from those fields.
 */
namespace Velmoro.Client;

public sealed partial class UserDataManager
{
    private const int Undecided = -1;
    private const int MarqueeStarts = 11;
    private const float OldCoinsPerCoin = 100;
    private const int MostConvertedCoins = 2500;

    public void OnStart() => init();

    /// <summary>Loads the account and starts its check with the server. The id is not loaded: every run registers anew.</summary>
    public void init()
    {
        Trace("-1,");
        // Neither -1 nor 0 counts as an id, and both leave TempNetData's uid as it is.
        if (m_nUserId is not (-1 or 0))
            TempNetData.Instance.uid = m_nUserId;
        TempNetData.Instance.nickName = m_strNickName = LocalData.getNickName();
        m_nCurSkinId = LocalData.getSkinId();
        m_nResSkinId = LocalData.getResSkinId();

        Trace("-2,");
        LoadProgress();
        setUnlockSkinId(DefaultSkinId, true);

        Trace("-3,");
        initArenaData();
        CarryOverEarlierVersion();

        // Raised before the check starts, since the handlers of its replies are what clears it.
        localSyncDataIng = true;
        Trace("0init,");
        Utils.saveLog($"init:   gold: {m_nCoinNum} diamond: {m_nDiamondNum}");
        checkAccountSync();
    }

    private static void Trace(string marker) => TempNetData.Instance.loginLogStr += marker;

    private void LoadProgress()
    {
        m_nCoinNum = LocalData.getCoinNum();
        m_nDiamondNum = LocalData.getDiamondNum();
        m_bIsNewUser = LocalData.getIsNewUser();
        m_emArenaType = (EArenaType)LocalData.getArenaType();
        m_nOffLineBestScore = LocalData.getOfflineBestScore();
        m_nOnLineBestScore = LocalData.getOnlineBestScore();
        m_nBestScore = LocalData.getBestScore();
        m_nFinalScore = LocalData.getFinalScore();
    }

    /// <summary>Whoever has finished the tutorial at this version's first start played an earlier one.</summary>
    private void CarryOverEarlierVersion()
    {
        // Decided once: from here on the saved value is 0 or 1, so a new player who finishes the
        // tutorial later is not taken for an earlier one.
        if (LocalData.getOldUserAcceptAward() == Undecided)
            LocalData.setOldUserAcceptAward(m_bIsNewUser ? 0 : 1);
        bool playedEarlier = LocalData.getOldUserAcceptAward() == 1;

        Trace("-4,");
        if (playedEarlier)
            LocalData.setOldUserGameNum(LocalData.getOldUserGameNum() + 1);

        Trace("-5,");
        // Counts the starts up to 11 and then stays there.
        if (playedEarlier && LocalData.getGoldMarqueeCount() < MarqueeStarts)
            LocalData.setGoldMarqueeCount(LocalData.getGoldMarqueeCount() + 1);

        Trace("-6,");
        if (playedEarlier && LocalData.getNewMoneySystem() == Undecided)
            ConvertOldCoins();
    }

    private void ConvertOldCoins()
    {
        // 12345 old coins give 123.45, rounded to 123, and 300000 give 3000, cut to 2500.
        // MathF.Round takes a half to the even number, so 250 gives 2.
        int coins = Math.Min((int)MathF.Round(m_nCoinNum / OldCoinsPerCoin), MostConvertedCoins);
        Utils.saveLog($"fist transform:  new gold {coins} old gold: {m_nCoinNum} diamond: {m_nDiamondNum}");
        CoinNum = coins;
        // Without this mark the next start would divide the new balance by 100 again.
        LocalData.setNewMoneySystem(1);
    }
}
