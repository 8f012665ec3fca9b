/*
 * Names the products that need their own handling, and sorts ids into kinds by a piece of their
 * text.
 */
namespace Velmoro.Client;

/// <summary>The products that the game treats specially.</summary>
public static class ProductIds
{
    public const string FreeVideo = "free_diamond_2";
    public const string CommonWeekCard = "common_weekly_card";
    public const string SeniorWeekCard = "senior_weekly_card";
    public const string BreakThroughCard = "break_through_card";
    public const string CoinCard = "increase_goldencoins_card";
    public const string LuckyBoxCard = "increase_luckybox_card";
    public const string OneDollarDeal = "yiyuan_activity";
    public const string SaleHero = "nyear_hero_1";

    /// <summary>
    /// The plural matters: "free_diamond_2" lacks "diamonds_", so the free video is no pack.
    /// </summary>
    public static bool IsPack(string id) => id.Contains("diamonds_", StringComparison.Ordinal);

    /// <summary>
    /// Holds for "nyear_hero_1"; reportDimondById skips such products.
    /// </summary>
    public static bool IsHero(string id) => id.Contains("_hero_", StringComparison.Ordinal);
}
