/*
 * Forwards the questions, data requests and clicks of the three promotion places, which are the
 * result card, the settings card and the family games list, to the native bridge. Data comes as
 * JSON text that the callers parse, and a click sends a game's record back as JSON so that the
 * host knows which one was picked.
 */
namespace Velmoro.Client;

public static partial class DeviceHelper
{
    public static bool canShowResultInnerCard() => Bridge.canShowResultCard();

    /// <summary>
    /// Read by its callers as a single innerPushGameData record.
    /// </summary>
    public static string getResultInnerCardData() => Bridge.getResultCardData();

    public static void clickResultInnerCard(string data) => Bridge.clickResultCard(data);

    public static bool canShowSettingInnerCard() => Bridge.canShowSettingCard();

    public static bool canShowSettingInnerCardRedDot() => Bridge.canShowSettingCardRedDot();

    public static string getSettingInnerCardData() => Bridge.getSettingCardData();

    public static void clickSettingInnerCard(string data) => Bridge.clickSettingCard(data);

    public static bool canShowFamilyGames() => Bridge.canShowFamilyGamesCard();

    public static bool canShowFamilyGamesRedDot() => Bridge.canShowFamilyGamesRedDot();

    /// <summary>
    /// Read as a JSON array of records, unlike the result card's single one.
    /// </summary>
    public static string getFamilyGamesData() => Bridge.getFamilyGamesData();

    public static void clickFamilyGames(string data) => Bridge.clickFamilyGameCard(data);

    /// <summary>Whether the promoted game that a JSON record describes is installed.</summary>
    public static bool isApplicationExsit(string jsonStr) => Bridge.isInnerPushAppInstalled(jsonStr);

    /// <summary>Always false: <see cref="isApplicationExsit"/> decides alone.</summary>
    public static bool isAppExsit(string packageName) => false;
}
