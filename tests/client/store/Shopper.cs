using Velmoro.Client;
using Velmoro.Desktop;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>What the store's tests have a scripted player do.</summary>
internal static class Shopper
{
    public static ScriptedPlayer With(int coins = 0, int diamonds = 0, Func<GameSetup, GameSetup>? adjust = null) =>
        ScriptedPlayer.ReadyToPlay(adjust, () =>
        {
            NativeDataManager.Instance.setNewMoneySystem(1);
            NativeDataManager.Instance.saveCoinNum(coins);
            NativeDataManager.Instance.saveDiamondNum(diamonds);
        });

    /// <summary>Buys an item of the store for pretend money.</summary>
    public static void Buy(this ScriptedPlayer player, string productId) => player.Pay($"{productId}/Buy_button");

    public static void Pay(this ScriptedPlayer player, string button)
    {
        player.Click(button);
        player.Click("HostSheet/buy");
        player.WaitUntil(() => !UIManager.IsLoading());
    }

    public static void WaitForTip(this ScriptedPlayer player, string textId) => player.WaitForText(LanguageManager.Text(textId));

    /// <summary>Asserts the balances of both the device and the server.</summary>
    public static void Has(this ScriptedPlayer player, int coins, int diamonds)
    {
        var account = UserDataManager.Instance;
        Assert.Equal((coins, diamonds), (account.CoinNum, account.DiamondNum));
        var accounts = player.Server.Get<AccountStore>();
        Assert.Equal((coins, diamonds), accounts.Use(account.UserId, held => (held.Coins, held.Diamonds)));
    }

    /// <summary>The cards of the heroes panel that are shown, in reading order.</summary>
    public static List<SkinCard> Cards() =>
    [
        .. UIManager.GetUI(UIType.UI_ChooseSkinPanel)!.GetAllInChildren<SkinCard>()
            .OrderByDescending(card => card.Owner.LocalPosition.Y).ThenBy(card => card.Owner.LocalPosition.X),
    ];

    public static SceneObject CardOf(this ScriptedPlayer player, int skinId)
    {
        player.WaitUntil(() => UIManager.IsOpen(UIType.UI_ChooseSkinPanel) && Cards().Exists(card => card.Skin.id == skinId));
        return Cards().Single(card => card.Skin.id == skinId).Owner;
    }
}
