/*
 * Forwards questions and clicks about promoted apps and cards to the Android host, keeping no
 * state. The quoted names must match the host's methods, so renaming a C# method leaves its string
 * alone. The result, setting and family cards each pair a visibility check with a data getter and
 * a click call that takes JSON text.
 */
namespace Velmoro.Client;

public sealed partial class AndroidNativeUtils
{
    public bool isApplicationExsit(string packageName) => Call_bool("isApplicationExsit", packageName);

    public bool isInnerPushAppInstalled(string jsonDataForShow) => Call_bool("isInnerPushAppInstalled", jsonDataForShow);

    public bool canShowResultCard() => Call_bool("canShowResultCard");

    public string getResultCardData() => Call_string("getResultCardData");

    public void clickResultCard(string jsonData) => Call("clickResultCard", jsonData);

    /// <summary>
    /// The red dot is asked for separately from the card itself.
    /// </summary>
    public bool canShowSettingCardRedDot() => Call_bool("canShowSettingCardRedDot");

    public bool canShowSettingCard() => Call_bool("canShowSettingCard");

    public string getSettingCardData() => Call_string("getSettingCardData");

    public void clickSettingCard(string jsonData) => Call("clickSettingCard", jsonData);

    public bool canShowFamilyGamesRedDot() => Call_bool("canShowFamilyGamesRedDot");

    public bool canShowFamilyGamesCard() => Call_bool("canShowFamilyGamesCard");

    public string getFamilyGamesData() => Call_string("getFamilyGamesData");

    public void clickFamilyGameCard(string jsonData) => Call("clickFamilyGameCard", jsonData);
}
