namespace Velmoro.Client;

/// <summary>Decides which results carry a promotion card: two in every four.</summary>
public sealed class InnerPushManager : Singleton<InnerPushManager>
{
    private const int ResultsInCycle = 4, CardsInCycle = 2;

    public int gameOverCount
    {
        get => NativeDataManager.Instance.getInnerPushGameOverCount();
        set => NativeDataManager.Instance.setInnerPushGameOverCount(value);
    }

    public int innerPushShowCount
    {
        get => NativeDataManager.Instance.getInnerPushResultShowCount();
        set => NativeDataManager.Instance.setInnerPushResultShowCount(value);
    }

    /// <summary>Lets the home panel's entries and red dots follow the host, if that panel is open.</summary>
    public static void RefreshHome() => UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.refreshInnerPushUI();

    /// <summary>The game that the host wants promoted on a result, unless the player has it already.</summary>
    public static innerPushGameData? ResultCardGame() =>
        Json.Read<innerPushGameData>(DeviceHelper.getResultInnerCardData()) is { } game
        && !DeviceHelper.isAppExsit(game.pkg_name ?? "")
        && !DeviceHelper.isApplicationExsit(game.getJsonString())
            ? game
            : null;

    /// <summary>Counts a result, and answers whether it gets a card.</summary>
    public bool isCanShowResultInnerPush()
    {
        if (!DeviceHelper.canShowResultInnerCard())
            return false;
        int results = ++gameOverCount;
        float chance = Rng.Value;
        Debugger.Log($"Promotion card draw: {chance}");
        bool shows = (results, innerPushShowCount) switch
        {
            (ResultsInCycle - 1, 0) or (ResultsInCycle, < CardsInCycle) => true,
            (ResultsInCycle - 1 or ResultsInCycle, CardsInCycle) => false,
            _ => chance > 0.5f,
        };
        if (shows)
            innerPushShowCount++;
        if (results == ResultsInCycle)
            gameOverCount = innerPushShowCount = 0;
        return shows;
    }
}
