namespace Velmoro.Server;

/// <summary>The cards that raise what matches pay, with their bits on the wire.</summary>
[Flags]
public enum PermanentCard { None = 0, BreakThrough = 1, Coins = 2, LuckyBox = 4 }

/// <summary>The permanent cards of one account.</summary>
public sealed class PermanentCards
{
    public PermanentCard Owned { get; set; }

    public static PermanentCard SoldAs(string productId) => productId switch
    {
        "break_through_card" => PermanentCard.BreakThrough,
        "increase_goldencoins_card" => PermanentCard.Coins,
        "increase_luckybox_card" => PermanentCard.LuckyBox,
        _ => PermanentCard.None,
    };

    /// <summary>An amount, raised by a percentage if a card is owned.</summary>
    public int Raise(int amount, PermanentCard card, int percent) =>
        Owned.HasFlag(card) ? int.CreateSaturating(amount + (long)amount * percent / 100) : amount;
}
