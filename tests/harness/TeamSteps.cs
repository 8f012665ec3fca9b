using Velmoro.Client;

namespace Velmoro.Harness;

/// <summary>The clicks that lead a player who is at home into a group or a team of five, and on into its match.</summary>
public static class TeamSteps
{
    private const float LongestPairing = 30;

    extension(ScriptedPlayer player)
    {
        public void WaitForPanel(UIType panel, float withinSeconds = 10)
        {
            player.App.MakeCurrent();
            player.WaitUntil(() => UIManager.GetStackTopUIType() == panel, withinSeconds, $"{panel} is on top");
            player.Step(2);
        }

        /// <summary>Answers the group's id.</summary>
        public string CreateGroup()
        {
            player.Click("teamButton");
            player.Click("TeamCreatePanel/create");
            player.WaitForPanel(UIType.UI_Team);
            return player.TextOf("TeamPanel/code/id");
        }

        /// <summary>From the panel that creates or joins a group.</summary>
        public void TypeGroupId(string id)
        {
            player.WaitUntil(() => player.CanClick("TeamCreatePanel/join"));
            player.TypeInto("TeamCreatePanel/code", id);
            player.Click("TeamCreatePanel/join");
        }

        /// <summary>Waits for a mate first.</summary>
        public OnlineMatch StartGroupBattle()
        {
            player.WaitFor("TeamPanel/start");
            player.Click("TeamPanel/start");
            return player.WaitForMatch();
        }

        public void CreateTeam()
        {
            player.Click("activityButton");
            player.WaitForPanel(UIType.UI_Team5V5Panel);
        }

        /// <summary>From the team's room to the choice of a hero.</summary>
        public void PairTeam()
        {
            player.Click("Team5V5Panel/start");
            player.WaitForPanel(UIType.UI_Team5V5Pre);
        }

        /// <summary>Waits for the end of a five-against-five match, and takes its chest.</summary>
        public void WaitForTeamResult(float withinSeconds = 30)
        {
            player.WaitForPanel(UIType.UI_GIFT_BOX, withinSeconds);
            player.Click("BoxPanel/Return");
            player.WaitForPanel(UIType.UI_Team5V5Over);
        }

        /// <summary>Waits until the hero stands in an online room and no panel is left.</summary>
        public OnlineMatch WaitForMatch()
        {
            player.App.MakeCurrent();
            player.WaitUntil(
                () => TempNetData.Instance.isInGame && BattleManager.Instance.getMainPlay() != null && UIManager.PanelCount == 0,
                LongestPairing,
                "the match has begun");
            player.Wait(0.2f);
            return OnlineMatch.Of(player);
        }
    }
}
