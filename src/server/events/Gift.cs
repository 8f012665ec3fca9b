namespace Velmoro.Server;

/// <summary>What an event gives, as the settings say it: coins, diamonds or a hero.</summary>
public class Gift
{
    public int Coins { get; init; }

    public int Diamonds { get; init; }

    public int Hero { get; init; }

    /// <summary>On the wire: 1 coins, 2 diamonds, 3 a hero.</summary>
    public int Kind => Hero > 0 ? 3 : Diamonds > 0 ? 2 : 1;

    public int Amount => Diamonds > 0 ? Diamonds : Coins;

    public void GiveTo(Account account)
    {
        account.Credit(Currency.Coins, Coins);
        account.Credit(Currency.Diamonds, Diamonds);
        if (Hero > 0)
            account.Profile.Skins.Add(Hero);
    }
}
