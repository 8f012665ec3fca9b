using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Harness;

/// <summary>The steps of a player through a ranked match.</summary>
public static class RankedMatch
{
    /// <summary>Server settings that shorten the wait for a match.</summary>
    public static (string, string) ShortWait => ("ranked", "matesSeconds: 1\nrivalsSeconds: 1\ncountDownSeconds: 3");

    extension(ScriptedPlayer player)
    {
        /// <summary>From the home panel into the queue.</summary>
        public void QueueForRanked()
        {
            player.Click("ranked/open");
            player.Click("TeamQualifyingPanel/start");
        }

        public OnlineMatch WaitForRankedMatch()
        {
            player.WaitUntil(() => TempNetData.Instance.isInGame, withinSeconds: 20);
            var match = OnlineMatch.Of(player);
            match.WaitForFrames();
            return match;
        }

        /// <summary>Writes the player's season on the server, and restarts the game so that it hears of it.</summary>
        public void RestartWithSeasonScore(int score, int seasonsAgo = 0)
        {
            int season = player.Server.Get<RankedSeason>().Current - seasonsAgo;
            player.Server.Get<AccountStore>().Use(UserDataManager.Instance.UserId, account =>
            {
                var record = account.Topic<SeasonRecord>();
                (record.Score, record.PlayedIn) = (score, season);
            });
            player.Restart();
            player.WaitForHome();
            player.WaitForSync();
        }
    }

    extension(OnlineMatch match)
    {
        public Fighter Rival => match.Battle.Heroes.First(hero => hero.Side != match.Self.Side && hero.IsAlive);

        /// <summary>Credits a fighter with kills until the match is over, and waits for its result panel.</summary>
        public void DecideRanked(Fighter killer)
        {
            var battle = match.Battle;
            while (!battle.IsOver)
            {
                match.Calm();
                foreach (var victim in battle.Heroes.Where(hero => hero.Side != killer.Side && !hero.IsPlayer).ToList())
                    battle.Hurt(victim, 100_000, killer);
            }
            match.Player.WaitUntil(() => match.Player.CanClick("TeamQualifyingOverPanel/home"));
        }
    }
}
