/*
 * Checks what the account keeps on the device and how it reads old or damaged data. One temporary
 * folder outlives several runs of a headless app, so Restart can end the app, open another on the
 * same folder and load the account again. Saved values are prepared through the account itself or
 * straight through SavedSettings before that restart.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly TempFolder _data = new();
    private HeadlessApp _app;

    public AccountTests() => _app = OpenDataFolder();

    private static UserDataManager Account => UserDataManager.Instance;

    /// <summary>
    /// The app goes first, because it works in the folder that is removed after it.
    /// </summary>
    public void Dispose()
    {
        _app.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void ANewPlayersProgressSurvivesARestartUnconverted()
    {
        Account.OnStart();
        Assert.StartsWith("-1,-2,-3,-4,-5,-6,0init,1checkAccountSync,", TempNetData.Instance.loginLogStr);
        Assert.Equal([false, true, false, false, false], Account.arenaData.arenaList.Select(arena => arena.unlock));
        (Account.UserId, Account.NickName, Account.SkinId, Account.BestScore) = (42, "Ann", 7, 900);
        // A lower score must not replace the best one, and the negative amount two lines down must
        // not take coins away: after the restart 900 and 500 are expected.
        Account.BestScore = 100;
        Account.addCoin(500);
        Account.addCoin(-5);
        Account.setUnlockSkinId(7, true);
        Account.setIsFirstGame();
        Account.arenaData[EArenaType.eLow].killoffline = 12;
        Account.setArenaUnlock(EArenaType.eHeigh);

        Restart();

        // The name and the skin are kept, but the user id is back at -1 after the restart.
        Assert.Equal((-1, "Ann", 7), (Account.UserId, Account.NickName, Account.SkinId));
        Assert.Equal((900, 500), (Account.BestScore, Account.CoinNum));
        // Skin 1 was never unlocked here, so it belongs to a new player from the start.
        Assert.Equal([1, 7], Enumerable.Range(1, 10).Where(Account.getIsUnlockSkinId));
        Assert.Equal((12, true), (Account.arenaData[EArenaType.eLow].killoffline, Account.getShowHeighGuide()));
        Assert.False(Account.getIsFirstGame());
    }

    /// <summary>
    /// A hundred old coins become one, rounded to the nearest and halves to the even number: 45.67
    /// gives 46, 2.5 gives 2 and 3.5 gives 4. The result stops at 2500, where 300,000 would give
    /// 3000.
    /// </summary>
    [Theory]
    [InlineData(4567, 46)]
    [InlineData(250, 2)]
    [InlineData(350, 4)]
    [InlineData(300_000, 2500)]
    public void TheCoinsOfAnEarlierVersionAreConvertedOnce(int before, int after)
    {
        SavedSettings.SetInt("guide", 1);
        SavedSettings.SetInt("goldCoinCount", before);

        // The second restart would shrink the converted coins again if the conversion weren't
        // remembered.
        Restart();
        Restart();

        Assert.Equal(after, Account.CoinNum);
    }

    /// <summary>
    /// The cases are text cut off in the middle, no list, a list that is too short, and a list with
    /// a null entry. The good parts aren't kept: the whole record must equal that of a new player.
    /// </summary>
    [Theory]
    [InlineData("{\"arenaList\":[{")]
    [InlineData("{}")]
    [InlineData("""{"arenaList":[{},{}]}""")]
    [InlineData("""{"arenaList":[{},null,{},{},{}]}""")]
    public void DamagedArenaStatisticsGiveWayToTheDefaults(string saved)
    {
        SavedSettings.SetString("ARENADATA", saved);

        Restart();

        Assert.Equal(Json.Write(UserArenaData.ForNewPlayer()), Json.Write(Account.arenaData));
    }

    /// <summary>
    /// Each digit of the record marks a day's gift as drawn. With 3 logins and "1" two gifts still
    /// wait; with 6 logins the undrawn seventh isn't due yet. At 7 it waits, unless its skin is
    /// already owned, which ends the seven days just as drawing it does.
    /// </summary>
    [Theory]
    [InlineData(6, "1111110", false, false, false)]
    [InlineData(7, "1111110", false, true, false)]
    [InlineData(7, "1111110", true, false, true)]
    [InlineData(9, "1111111", false, false, true)]
    [InlineData(3, "1", false, true, false)]
    [InlineData(0, "", false, false, false)]
    public void ALoginGiftWaitsUntilItIsDrawnOrItsSkinIsOwned(int logins, string drawn, bool ownsSkin, bool waits, bool over)
    {
        var login = TempNetData.Instance;
        (login.userSevenLoginCount, login.userSevenDrawRecord) = (logins, drawn);
        login.sevenloginAwardConfig = [.. Enumerable.Repeat(new GetSevenActivityRewardReturn { type = "1" }, 6)];
        login.sevenloginAwardConfig.Add(new GetSevenActivityRewardReturn { type = "3", skinId = "15" });
        Account.setUnlockSkinId(15, ownsSkin);

        Assert.Equal((waits, over), (Account.CanAcceptGift(), Account.SevenDaysOver()));
    }

    private HeadlessApp OpenDataFolder() => new(options => options with { DataFolder = _data.Path });

    private void Restart()
    {
        // The old app must be closed before another opens the same folder. OnStart then loads the
        // account, which Account finds through the new app's singleton.
        _app.Dispose();
        _app = OpenDataFolder();
        Account.OnStart();
    }
}
