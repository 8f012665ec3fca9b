/*
 * Follows a shared result and an invitation link from the client to the host and back. Pictures
 * are compared byte by byte with ones rendered anew, and the clipboard is caught in a variable so
 * that its link can start a second player. Invitations arrive through the command line, a host
 * message or a direct call, and the tests then read the team manager and the open panels.
 */
using Velmoro.Client;
using Velmoro.Desktop;
using static Velmoro.Tests.MatchSteps;

namespace Velmoro.Tests;

/// <summary>Sharing a result, and invitation links in both directions.</summary>
public sealed class SharePlaythroughs
{
    private static Team5v5Manager Teams => Team5v5Manager.Instance;

    [Fact]
    public void AResultIsSharedAsAPictureOfItsScore()
    {
        using var player = ScriptedPlayer.ReadyToPlay(setup => setup with { Channel = "taptap" });
        StartMatch(player);
        int score = LevelManager.Instance.totalCount;
        player.Click("quitGameBtn");
        player.CloseChest();

        player.Click("m_btnShare");
        player.Click("SharePanel/system");

        byte[] shared = File.ReadAllBytes(player.TextOf("HostSheet/path"));
        int beaten = UISharePanel.BeatPercentage(GameValues.Instance.m_beatList, score);
        Assert.Equal(File.ReadAllBytes(MerageImage.Instance.merageScore(score, beaten)), shared);
        // A picture for one point more must differ, otherwise the equality above would also hold
        // for a picture that ignores the score.
        Assert.NotEqual(File.ReadAllBytes(MerageImage.Instance.merageScore(score + 1, beaten)), shared);

        player.Click("HostSheet/close");
        var corner = new Vector2(600, -330);
        PointerEvent[] click = [new(PointerPhase.Down, corner), new(PointerPhase.Up, corner)];
        // Two quick clicks in the corner right after the sheet closes must not dismiss the result
        // beneath it.
        player.Send([.. click, .. click]);
        Assert.Equal(UIType.UI_GameOver, UIManager.GetStackTopUIType());
    }

    [Fact]
    public void TheLinkOnTheClipboardLeadsAFriendsGameToTheTeam()
    {
        string clipboard = "";
        using var player = ScriptedPlayer.ReadyToPlay(setup => setup with { Clipboard = text => clipboard = text });
        // Kept before the friend's game starts, because the static managers are read for the
        // friend's state at the end.
        int inviter = UserDataManager.Instance.m_nUserId;
        Teams.m_strTeamId = "204817";
        ShareHelper.inviteFriends5v5(ShareType.SHARE_SYSTEM);
        Assert.StartsWith("Juniper", clipboard);

        string? link = null;
        // The link is the last line of the shared text. It goes through the real command line
        // parser, whose callback only records the invitation instead of starting a game.
        CommandLine.Run([clipboard.Split('\n')[^1]], setup => link = setup.Invitation, TextWriter.Null, TextWriter.Null);
        using var friend = player.AddPlayer(setup => setup with { Invitation = link });
        friend.BootReadyToPlay("Rowan");

        Assert.Equal(($"{inviter}", "204817"), (Teams.m_strFromUserId, Teams.m_strFromTeamId));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInvitationEndsAMatchWithItsScoreEvenAtTheReviveOffer(bool isDead)
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        StartMatch(player);
        int score = LevelManager.Instance.totalCount;
        if (isDead)
            player.Die(until: "ResurrectionPanel2");

        // The part after the underscore is the team's id. Without an underscore the message counts
        // as malformed, as the last test shows.
        NativeHost.Send("openInvite", "7_204817");

        player.WaitFor("invitation/label_time");
        Assert.Equal($"{score}", player.TextOf("board/finalscore"));
        Assert.False(UIManager.IsOpen(UIType.UI_RelivePanel2));
    }

    [Fact]
    public void AnInvitationIsIgnoredWhenMalformedAndParkedBehindASavedTeam()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        UIManager.CreateUI(UIType.UI_MoreGames);
        ShareHelper.openInvite("204817");
        // Any saved pair data, even an empty object, stands for a team the player still belongs
        // to. The invitation is then only kept in m_strInvitateMsg, and nothing visible changes
        // until it is passed to join5v5Team.
        NativeDataManager.Instance.set5V5PairData("{}");
        ShareHelper.openInvite("7_204817");
        Assert.Equal(("", UIType.UI_MoreGames), (Teams.m_strFromTeamId, UIManager.GetStackTopUIType()));

        ShareHelper.join5v5Team(Teams.m_strInvitateMsg);

        Assert.Equal("204817", Teams.m_strFromTeamId);
        Assert.False(UIManager.IsOpen(UIType.UI_MoreGames));
    }

    private static void StartMatch(ScriptedPlayer player)
    {
        player.Click("offlineButton");
        player.Step(2);
        ReachLevel(5);
    }
}
