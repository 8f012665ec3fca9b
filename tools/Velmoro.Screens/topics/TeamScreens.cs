/*
 * Brings a ScriptedPlayer to the group, team, match and invitation screens. Some methods continue
 * from others: Search starts from TeamRoom, while Result runs Match, which runs Heroes, so a
 * change to an early step or its waits carries through to the later screens. The remaining methods
 * boot the game for themselves.
 */
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Screens;

/// <summary>Groups, five-against-five teams and their invitations.</summary>
internal static class TeamScreens
{
    [Screen("group-entrance")]
    public static void GroupEntrance(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        player.Click("teamButton");
        player.Wait(0.5f);
    }

    [Screen("group-room")]
    public static void GroupRoom(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        player.CreateGroup();
        player.Wait(6);
    }

    [Screen("team-room")]
    public static void TeamRoom(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        player.CreateTeam();
        player.Wait(1.5f);
        // Takes the second child of the grid, so the grid must hold at least two by the end of the
        // wait.
        player.Click(player.Find("mates/grid").Children[1]);
        player.Wait(3.5f);
    }

    [Screen("team-search")]
    public static void Search(ScriptedPlayer player)
    {
        TeamRoom(player);
        player.Click("Team5V5Panel/start");
        player.Wait(2.8f);
    }

    [Screen("team-heroes")]
    public static void Heroes(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        // Unlocks up to 14 skins from the front of the list before the team is created, so they
        // are already unlocked when hero choice begins.
        foreach (int skin in ConditionManager.Instance.getSkinsIdsList().Take(14))
            UserDataManager.Instance.setUnlockSkinId(skin, true);
        player.CreateTeam();
        player.PairTeam();
        player.Wait(4);
        player.Click("choices/6");
        player.Click("choices/5/Button_skills1");
        player.Wait(0.3f);
    }

    [Screen("team-match")]
    public static void Match(ScriptedPlayer player)
    {
        Heroes(player);
        player.WaitForMatch();
        // RoomOf must find this user's room, which is why WaitForMatch comes first; a null here
        // would throw.
        player.Server.Get<BattleRooms>().RoomOf(UserDataManager.Instance.UserId)!.Use(battle =>
        {
            var heroes = battle.Heroes.ToList();
            // Indices refer to the list copied above and need at least ten heroes. Hero 2 strikes
            // twice, at 6 and 7, and hero 9 strikes 4, so the hits run in both directions. Each
            // victim's SpawnTime is zeroed before its 1000 damage.
            foreach (var (killer, victim) in ((int, int)[])[(0, 5), (2, 6), (2, 7), (3, 8), (9, 4)])
            {
                heroes[victim].SpawnTime = 0;
                battle.Hurt(heroes[victim], 1000, heroes[killer]);
            }
        });
        player.Wait(2);
    }

    [Screen("team-result")]
    public static void Result(ScriptedPlayer player)
    {
        Match(player);
        GameConfigs.Team5V5TimeOver();
        player.WaitForTeamResult();
        player.Wait(1.5f);
    }

    [Screen("team-invitation")]
    public static void Invitation(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        UIManager.CreateUI<MessageTipsUIManager>(UIType.UI_MessageTips)!
            .switchUIType(UIMessageType.UI_INVITE_MESSAGE, "Marigold", userid: 1, teamid: "");
        player.Wait(1);
    }

    [Screen("team-return")]
    public static void Return(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        UIManager.CreateUI(UIType.UI_Team5V5Return);
        player.Wait(0.5f);
    }
}
