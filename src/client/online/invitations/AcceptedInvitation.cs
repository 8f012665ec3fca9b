using static Velmoro.Client.ERROR_CODE;

namespace Velmoro.Client;

/// <summary>Takes the player out of whatever they are doing, so that they can join a five-against-five team.</summary>
public static class AcceptedInvitation
{
    private const GameConfigs.GameOverType ForTeam = GameConfigs.GameOverType.GameOver_5v5Match;

    private static GameValues World => GameValues.Instance;

    /// <summary>Ends the running match. Its result panel then offers the join.</summary>
    public static void EndMatch()
    {
        if (World.OnNet && GameLogic.ModeManager.getModeLimited())
        {
            EndTimedRoom();
        }
        else if (CloseReviveOffer())
        {
            GameConfigs.GameOver(ForTeam);
        }
        else if (World.OnNet)
        {
            MatchScore.Settle();
            GameConfigs.GameOver(ForTeam);
        }
        else if (World.m_playerEvent.OrNull() is { } hero)
        {
            hero.m_type = ForTeam;
            hero.playFellGround();
        }
    }

    /// <summary>Closes every panel above the home panel, leaving a group team on the way.</summary>
    public static void LeaveForHome()
    {
        while (UIManager.GetStackTopUIType() is not (UIType.UI_Start or UIType.UI_Null) and var top)
        {
            if (top == UIType.UI_Team && TeamManager.Instance.IsCaptain)
                TeamManager.Instance.dissolveTeam();
            else if (top == UIType.UI_Team)
                TeamManager.Instance.quitTeam();
            UIManager.PopUI();
        }
        UIManager.CreateUI(UIType.UI_Start);
        UIManager.showLoading(false);
    }

    /// <summary>A handler for the join: it tells the player why the team refused, if it did.</summary>
    public static void ExplainFailedJoin(bool success, ERROR_CODE code)
    {
        string? textId = code switch
        {
            ERROR_CODE_TeamID_error or ERROR_CODE_USER_ERROR => "join_team_error",
            ERROR_CODE_Team_full => "join_team_full",
            ERROR_CODE_TEAM_PAIRING => "join_team_matching_tips",
            ERROR_CODE_IN_GAME => "join_team_start_game_tips",
            _ => null,
        };
        if (!success && textId is not null)
            TipsManager.Instance.showTipOnce(LanguageManager.Text(textId));
    }

    private static void EndTimedRoom()
    {
        if (GameLogic.UITimeController == null)
            return;
        GameLogic.UITimeController.StopWaitingForServer();
        if (GameLogic.Mode == EModeType.eOneLimited)
            GameConfigs.showSingleLimitedResultView(ForTeam);
        else
            GameConfigs.RoomNetTimeOver(ForTeam);
        NetDataCache.setTimeTriaEnd(NetDataCache.TimeIsRunning);
    }

    /// <summary>While a revive is on offer there is no hero left to fall, so the score is stored here.</summary>
    private static bool CloseReviveOffer()
    {
        foreach (var layout in (UIType[])[UIType.UI_RelivePanel, UIType.UI_RelivePanel2])
        {
            if (UIManager.GetUI<UIRelivePanel>(layout) is not { } offer)
                continue;
            offer.getFinalScore();
            UIManager.PopUI(layout);
            return true;
        }
        return false;
    }
}
