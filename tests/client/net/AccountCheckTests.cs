/*
 * Runs the client's account code against a running game server: registration, synchronisation,
 * purchases, paid revives and two players at once. AtHomeWith brings a player home with given
 * balances and waits for the first sync, since purchases are settled against the server's copy.
 * Outcome sends a request and turns its callback into a return value. The Account property reads
 * the current singleton, so after a restart or a second player's start it no longer means the
 * earlier state.
 */
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>The account against the real stand-in server.</summary>
public sealed class AccountCheckTests
{
    private static UserDataManager Account => UserDataManager.Instance;

    [Fact]
    public void AFreshStartRegistersFetchesTheConfigurationAndSyncs()
    {
        // The two settings go in through the server's configuration and are looked for in the
        // client's TempNetData below, which proves that they made the trip.
        using var player = new ScriptedPlayer(serverSettings: [("game", "homeModeRun: 1\nreliveLevel: 7")]);
        WaitForSync(player);

        // The trace is compared by its end, because entries from the start of the game come before
        // the check's own.
        Assert.EndsWith(
            "1checkAccountSync,2register,3.1registerOK,5syncUserData,7syncUserDataOK,", TempNetData.Instance.loginLogStr);
        Assert.True(Account.UserId > 0);
        Assert.Equal((true, false, false), (Account.m_bIsNewUser, Account.HasFirstCharge, Account.localSyncDataIng));
        Assert.Equal((1, 7), (TempNetData.Instance.OneUnlimitedMode, TempNetData.Instance.ReliveLevel));

        // The server's skill table is the shipped one, but for the one column that does not travel.
        var shipped = LoadSkill.getSkillDictionary().Values.ToList();
        shipped.ForEach(skill => skill.skillList = []);
        // Comparing the written JSON covers each serialised column and the order of the skills
        // without listing them.
        Assert.Equal(Json.Write(shipped), Json.Write(SkillManager.Instance.m_SkillList.Values));
    }

    [Fact]
    public void ProgressSurvivesARestartOfClientAndServerEvenWhenTheDeviceHasLostIt()
    {
        using var player = AtHomeWith(coins: 100_000, diamonds: 40);
        var hero = FirstSoldFor(player, Currency.Coins);
        int id = Account.UserId;
        Assert.Equal(
            (true, 0), Outcome(player, done => CommonHttpManager.Instance.unlockGoldSkinRequest(hero.Id, hero.Price, done)));
        // These two changes exist only on the device until the check below uploads them; without
        // it the server would have nothing to give back.
        Account.arenaData[EArenaType.eLow].killoffline = 12;
        Account.setArenaUnlock(EArenaType.eHeigh);
        Account.checkAccountSync();
        WaitForSync(player);

        player.Server.Start();
        // The device's copy is spoiled before the client boots again: too few coins, too many
        // diamonds, no skin, no arena data. What the assertions find must therefore come from the
        // server, and a higher local balance must not win either.
        player.Restart(beforeBoot: () =>
        {
            (Account.CoinNum, Account.DiamondNum) = (1, 9999);
            Account.setUnlockSkinId(hero.Id, false);
            Account.clearArenaData();
        });
        WaitForSync(player);

        Assert.Equal((id, 100_000 - hero.Price, 40), (Account.UserId, Account.CoinNum, Account.DiamondNum));
        Assert.True(Account.getIsUnlockSkinId(hero.Id));
        Assert.Equal((12, true), (Account.arenaData[EArenaType.eLow].killoffline, Account.getArenaUnlock(EArenaType.eHeigh)));
    }

    [Fact]
    public void PurchasesBeyondTheBalanceFailAndChangeNothing()
    {
        using var player = AtHomeWith(coins: 0, diamonds: 0);
        var (shop, play) = (CommonHttpManager.Instance, TempNetData.Instance);
        var (forCoins, forDiamonds) = (FirstSoldFor(player, Currency.Coins), FirstSoldFor(player, Currency.Diamonds));
        (play.ReliveCoinCost, play.ReliveDiamondCost) = ((int)play.reviveBaseCoin, play.revieviveBaseDiamoud);

        // A refused purchase reports failure with -1. All four requests are made with empty
        // balances, and neither the balances nor the skins may change.
        Assert.Equal((false, -1), Outcome(player, done => shop.unlockGoldSkinRequest(forCoins.Id, forCoins.Price, done)));
        Assert.Equal(
            (false, -1), Outcome(player, done => shop.unlockDiamondSkinRequest(forDiamonds.Id, forDiamonds.Price, done)));
        // A refusal must also take the loading display away, or the player would be stuck behind
        // it.
        Assert.False(UIManager.IsLoading());
        Assert.Equal((false, -1), Outcome(player, shop.reliveByCoin));
        Assert.Equal((false, -1), Outcome(player, shop.reliveByDiamond));

        Assert.Equal((0, 0), (Account.CoinNum, Account.DiamondNum));
        Assert.False(Account.getIsUnlockSkinId(forCoins.Id) || Account.getIsUnlockSkinId(forDiamonds.Id));
    }

    [Fact]
    public void RevivesArePaidOnTheServerAndFailWithoutIt()
    {
        using var player = AtHomeWith(coins: 1000, diamonds: 1000);
        var (shop, play) = (CommonHttpManager.Instance, TempNetData.Instance);
        (play.ReliveCoinCost, play.ReliveDiamondCost) = ((int)play.reviveBaseCoin, play.revieviveBaseDiamoud);

        Assert.True(Outcome(player, shop.reliveByCoin).Success);
        Assert.True(Outcome(player, shop.reliveByDiamond).Success);
        // The device's balance is made wrong on purpose and syncCoinData has to fetch the right
        // one. This must happen while the server still runs, since the final assertion expects
        // 1000 less one revive.
        Account.CoinNum = 1;
        Assert.True(Outcome(player, shop.syncCoinData).Success);
        player.Server.Stop();
        // With the server gone the revive fails, shows its tip and costs nothing: only the first
        // coin revive is missing from the final balance.
        Assert.False(Outcome(player, shop.reliveByCoin).Success);

        Assert.True(player.Sees(LanguageManager.Text("tips_revive_failed")));
        Assert.Equal(
            (1000 - play.ReliveCoinCost, 1000 - (int)Math.Ceiling(play.ReliveDiamondCost)),
            (Account.CoinNum, Account.DiamondNum));
    }

    [Fact]
    public void TwoPlayersShareAServerAndANameArrivesWhateverItHolds()
    {
        // The name holds characters that would split or cut a query string, a plus sign that could
        // turn into a space, a "%41" that would become "A" if decoded once too often, and a letter
        // outside ASCII.
        const string Name = "a&key=1#b+c%41 猫";
        using var first = AtHomeWith(coins: 5, diamonds: 0);
        // The first id is kept before the second player starts, because Account then stands for
        // the second one.
        int firstId = Account.UserId;
        using var second = first.AddPlayer(beforeBoot: () => NativeDataManager.Instance.saveNickName(Name));
        WaitForSync(second);

        Assert.NotEqual(firstId, Account.UserId);
        Assert.Equal(Name, first.Server.Get<AccountStore>().Use(Account.UserId, account => account.Nickname));
    }

    private static void WaitForSync(ScriptedPlayer player) =>
        player.WaitUntil(() => Account.UserSynchroizedType == UserSynchroizedType.SynchronizedFinish);

    private static ScriptedPlayer AtHomeWith(int coins, int diamonds)
    {
        // The balances are set before boot, so the first check already carries them to the server,
        // which later pays purchases from them.
        var player = ScriptedPlayer.AtHome(beforeBoot: () =>
        {
            (Account.CoinNum, Account.DiamondNum) = (coins, diamonds);
            NativeDataManager.Instance.setNewMoneySystem(1);
        });
        WaitForSync(player);
        return player;
    }

    /// <summary>
    /// Id and price come from the server's own table, so the tests follow a change of prices. First
    /// throws if no skin is sold for that currency.
    /// </summary>
    private static (int Id, int Price) FirstSoldFor(ScriptedPlayer player, Currency currency) =>
        player.Server.Get<GameTables>().Skins.Values
            .Where(skin => skin.SoldFor == currency).Select(skin => (skin.Id, skin.Price)).First();

    /// <summary>
    /// The nullable tuple tells "not called" from a failure: a handler that stays silent for two
    /// frames throws, while a refusal comes back as (false, value). If the handler is called twice,
    /// the last call counts.
    /// </summary>
    private static (bool Success, int Value) Outcome(ScriptedPlayer player, Action<CommonHttpManager.EventHandler> request)
    {
        (bool, int)? outcome = null;
        request((success, value) => outcome = (success, value));
        player.Step(2);
        return outcome ?? throw new InvalidOperationException("The handler was not called in the frame after the reply.");
    }
}
