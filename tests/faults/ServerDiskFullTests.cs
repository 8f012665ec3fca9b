using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>A server whose disk fills during play refuses what it cannot keep, and the game says so as for any failure.</summary>
public sealed class ServerDiskFullTests
{
    [Fact]
    public void APurchaseFailsWithTheStoresUsualTipAndSucceedsOnceThereIsRoom()
    {
        using var player = Shopper.With();
        int userId = UserDataManager.Instance.UserId;
        player.Click("diamondButton");
        player.WaitFor("Free_button");
        var accounts = player.Server.Get<AccountStore>();
        FullDisk.Fill(accounts, player.Server.Get<Purchases>(), userId);
        int diamonds = accounts.Use(userId, account => account.Diamonds);
        player.Buy("diamonds_1");
        player.WaitForTip("check_order_fail_pay");

        accounts.WhenLeased = null;
        player.Server.Start();
        player.Buy("diamonds_1");
        player.Has(0, diamonds + 60);
    }
}
