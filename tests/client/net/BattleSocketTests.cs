/*
 * Runs the client's battle connection against a scripted room on simulated time. Connect stores a
 * pairing reply, opens the socket and steps two frames; a test then sends hexadecimal frames
 * through the room's socket, steps the player and looks at the snapshots, at what the room heard
 * or at the screen. The client's state sits in singletons such as NetManager, NetDataCache and
 * GameValues, so mode, pairing and network flag must be set before the socket is opened. Most
 * drops should end on the start screen with a tip, and a new match must connect afterwards.
 */
using System.Web;
using Velmoro.Client;
using Velmoro.Desktop;
using static Velmoro.Tests.Frames;

namespace Velmoro.Tests;

/// <summary>The battle socket against a scripted room, with the match driver left out of it.</summary>
public sealed class BattleSocketTests : IDisposable
{
    private readonly ScriptedPlayer _player = ScriptedPlayer.AtHome();
    private readonly ScriptedRoom _room;

    public BattleSocketTests()
    {
        _player.WaitUntil(() => UserDataManager.Instance.UserSynchroizedType == UserSynchroizedType.SynchronizedFinish);
        _room = new ScriptedRoom(_player.Server);
    }

    private static NetManager Net => NetManager.Instance;

    /// <summary>
    /// The three conditions belong together: the start screen may be open while the loading screen
    /// still covers it or before the tip is shown.
    /// </summary>
    private bool IsHomeWithTip =>
        UIManager.IsOpen(UIType.UI_Start)
        && !UIManager.IsLoading()
        && _player.Sees(LanguageManager.Text("no_network_connection"));

    public void Dispose() => _player.Dispose();

    [Fact]
    public void WhatIsSentInOneFrameHasArrivedByTheNextInBothDirections()
    {
        Connect();
        var period = TimeSpan.FromMilliseconds(45);
        // The timer runs on the player's simulated clock, so it sends only while frames are
        // stepped.
        using var tick = _player.Time.CreateTimer(_ => _room.Socket.Send(Bytes(Header)), null, period, period);
        long started = _player.Time.GetTimestamp();
        int received = 0;

        for (int frame = 1; frame <= 300; frame++)
        {
            Net.postWsTask($"move {frame}", isBinary: false);
            _player.Step();
            Assert.Equal($"move {frame}", _room.Heard.Last());
            // The count that is due is the elapsed time over the period, rounded down: after 100
            // ms it is 2. A snapshot that came one frame late would leave the running sum one
            // short.
            Assert.Equal((int)(_player.Time.GetElapsedTime(started) / period), received += TakeSnapshots().Count);
        }
        Assert.Equal("open 31/5", _room.Heard.First());
    }

    [Fact]
    public void TheAnswerToOnePlayersMessageReachesAnotherInTheSameFrame()
    {
        Connect();
        // Kept from before the second player connects, so that the room's answer goes to the first
        // one's socket.
        var toFirst = _room.Socket;
        _room.OnMessage = () => toFirst.Send(Bytes(Header));
        using var second = _player.AddPlayer();
        second.BootAsVeteran();
        second.WaitUntil(() => UserDataManager.Instance.UserId > 0);
        Connect(adjust: pairing => pairing.Replace("\"eid\": 5", "\"eid\": 4"));

        for (int frame = 0; frame < 100; frame++)
        {
            // Net looks up NetManager.Instance at each use, so the second player's app has to be
            // current when the message is posted.
            second.App.MakeCurrent();
            Net.postWsTask("move", isBinary: false);
            _player.Step();
            Assert.Single(TakeSnapshots());
        }
    }

    [Fact]
    public void TheWorkerThreadOutlivesRandomFrames()
    {
        Connect();
        _player.SettlesNetwork = false;
        var random = new Random(1);
        byte[] sound = Bytes(Header + TypedHero + HeroParts + Arena);

        // At least the first three bytes, 44 61 00, stay intact. A random third byte could be 03,
        // which puts the player out of the room and would end the run early.
        for (int length = 0; length < sound.Length; length++)
            _room.Socket.Send([.. sound[..Math.Max(length, 3)], .. random.GetItems(sound, random.Next(30))]);
        // No byte of the sound frame is 74, so none of the random frames can contain the tag 746D.
        // Seeing 4D therefore proves that the worker got through them all and read this last one.
        _room.Socket.Send(Bytes(Header + "746D 4D"));

        Assert.True(SpinWait.SpinUntil(() => NetDataCache.getTimeTriaEnd() == 0x4D, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void BrokenFramesAreDroppedWholeAndTheNextOneIsRead()
    {
        Connect(EModeType.e5V5Limited);
        const string Ranks = "838C 02 05000000 4100 01000000 01000000 06000000 4200 01000000 01000000";
        var random = new Random(1);
        byte[] manyFragments = Bytes(Header + string.Concat(Enumerable.Repeat("7370 03 02", 5000)) + Ranks);

        // The header and the spikes take 19 + 5000 * 4 = 20019 bytes and the ranks 31 more. The
        // first cut thus leaves one byte of the rank tag, and the others end inside the rank
        // section.
        for (int length = 20_020; length < manyFragments.Length; length++)
            _room.Socket.Send(manyFragments[..length]);
        for (int i = 0; i < 200; i++)
        {
            // At most 39 bytes follow the hero's tag, while the shortest hero needs 46, so none of
            // these frames can be complete.
            byte[] noise = random.GetItems<byte>([0, 1, 0x45, 0x6E, 0xFF], random.Next(40));
            _room.Socket.Send([.. Bytes(Header + "456E 00"), .. noise]);
        }
        _player.Step();
        Assert.Single(TakeSnapshots()); // Cut inside its tag, the rank tail is none, and the snapshot before it is whole.
        Assert.Empty(NetDataCache.getRank5V5BlueList());

        _room.Socket.Send(manyFragments);
        _player.Step();
        Assert.Equal(5000, Assert.Single(TakeSnapshots()).spikes!.Count);
        Assert.Equal(
            ("A", "B"), (NetDataCache.getRank5V5BlueList().Single().name, NetDataCache.getRank5V5RedList().Single().name));
    }

    /// <summary>
    /// The last case is a timed mode that has not yet received a time flag, and there a drop still
    /// leads home.
    /// </summary>
    [Theory]
    [InlineData(EModeType.eOneUnlimitedRoomNew, "stopped")]
    [InlineData(EModeType.eOneUnlimitedRoomNew, "closed")]
    [InlineData(EModeType.eOneUnlimitedRoomNew, "silent")]
    [InlineData(EModeType.eOneUnlimitedRoomNew, "out")]
    [InlineData(EModeType.eOneLimited, "stopped")]
    public void ADropLeadsHomeWithATipAndTheNextConnectionWorks(EModeType mode, string how)
    {
        Connect(mode);
        switch (how)
        {
            case "stopped": _player.Server.Stop(); break;
            case "closed": _room.Socket.Close(); break;
            case "out": _room.Socket.Send(Bytes("4461 03")); break;
            // Ten seconds without a frame are enough for the client to give up the connection.
            case "silent": _player.Wait(10); break;
        }
        _player.Step(3);

        Assert.True(IsHomeWithTip);
        if (how == "stopped")
            _player.Server.Start();
        AssertThatANewMatchConnects();
    }

    /// <summary>
    /// Each case replaces one piece of the pairing text: the name of a member the client needs, the
    /// path of the socket's address or its scheme.
    /// </summary>
    [Theory]
    [InlineData("\"roomMap\"", "\"map\"")]
    [InlineData("\"data\"", "\"nothing\"")]
    [InlineData("/scripted", "/no/such/place")]
    [InlineData("ws://", "")]
    public void AMatchThatCannotBeBuiltOrReachedLeadsHome(string sound, string broken)
    {
        // With the loading screen already up, IsHomeWithTip also proves that the failure takes it
        // down.
        UIManager.showLoading(true);
        Connect(EModeType.eOneLimited, pairing => pairing.Replace(sound, broken));

        Assert.True(IsHomeWithTip);
        AssertThatANewMatchConnects();
    }

    [Fact]
    public void ATimedMatchOutlivesADropWhichThenDoesNotEndTheNextMatch()
    {
        Connect(EModeType.eOneLimited);
        // The time flag makes the difference to the drop test above: once it has arrived, a lost
        // server no longer sends the player of this mode home.
        _room.Socket.Send(Bytes(Header + "746D 02"));
        _player.Step();
        _player.Server.Stop();
        _player.Step(3);
        Assert.False(UIManager.IsOpen(UIType.UI_Start));

        // From here an offline match is started by hand. OnNet must be false before playAgain, and
        // the steps after it give the earlier drop the chance to interfere.
        GameValues.Instance.resetAndPause(bClearData: true, bQuitWs: true);
        GameLogic.ModeManager.setModeType(EModeType.eOneUnlimited);
        GameValues.Instance.OnNet = false;
        SkillManager.Instance.updateWeightCSV();
        GameValues.Instance.playAgain();
        _player.Step(3);

        Assert.True(TempNetData.Instance.isInGame);
    }

    [Fact]
    public void ABrokenConnectionIsMadeAgainOnceAndThenAGroupIsAsked()
    {
        Connect(EModeType.eTeamLimited);
        GameValues.Instance.m_bIsTeamBattle = true;
        // The first cut is repaired without a question, so no window is on the stack afterwards;
        // after the second one the player has to confirm before the client connects again.
        _room.Cut();
        _player.Step(3);
        Assert.Equal(UIType.UI_Null, UIManager.GetStackTopUIType());

        _room.Cut();
        _player.Click("Button_Confirm");
        _player.Step();

        Assert.Equal(["open 31/5", "closed", "open 31/5", "closed", "open 31/5"], _room.Heard);
        Assert.Equal((UIType.UI_Null, NetState.E_Connent_Success), (UIManager.GetStackTopUIType(), Net.netState));
    }

    [Fact]
    public void AConnectionThatIsAskedForBeforeTheOldOneHasClosedFollowsIt()
    {
        Connect();
        Net.postWsTask("last move", isBinary: false);
        _player.Step();

        // No frame is stepped between quitting and connecting, so the old socket is still closing
        // when the new one is asked for. The room must hear the close before the second opening.
        Net.quitTaskLoop(NetConfig.SocketName);
        Connect();

        Assert.Equal(["open 31/5", "last move", "closed", "open 31/5"], _room.Heard);
        Assert.Equal(NetState.E_Connent_Success, Net.netState);
    }

    [Fact]
    public void FramesThatArriveDuringAPauseAreDroppedAndItsSilenceIsNoTimeOut()
    {
        Connect();
        _player.App.SetPaused(true);
        _room.Socket.Send(Bytes(Header));
        // One second longer than the silence that ends a running match, so the pause must not
        // count towards the time-out.
        _player.Wait(11);
        _player.App.SetPaused(false);

        _room.Socket.Send(Bytes(Header));
        _player.Step();

        Assert.Single(TakeSnapshots());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheDiagnosisDropsAPlayerWhoseConnectionStaysSlow(int diagnoseOpen, bool isDropped)
    {
        Connect(adjust: pairing =>
            pairing.Replace("\"room\"", $"\"diagnoseOpen\": {diagnoseOpen}, \"maxDiagnoseCapacity\": 30, \"room\""));

        // The echoed time is from 1970.
        _room.Socket.Send(Bytes(Header));
        // The delays are as bad in both cases, but only with the diagnosis open are the two
        // verdicts given. They stand before the player is dropped, which happens within the next
        // ten frames.
        _player.Step(275);
        Assert.Equal((isDropped, isDropped), (Net.isLessStrictNetBad(), Net.isAverageQualityBad()));
        Assert.False(IsHomeWithTip);

        _player.Step(10);
        Assert.Equal(isDropped, IsHomeWithTip);
    }

    [Fact]
    public void AMinuteOfAMatchReportsItsSamplesAndItsDiagnosis()
    {
        using var reports = new FakeHttpServer(_ => FakeHttpServer.Ok("""{"code": 0}"""));
        // The authority part leaves out the closing slash of the server's address.
        Deployment.Current.reportHost = reports.Url.GetLeftPart(UriPartial.Authority);
        Connect(adjust: pairing => pairing.Replace("\"room\"", "\"diagnoseOpen\": 1, \"room\""));
        // The distance from the origin is the root of 9 + 1 + 16, which is 5.099, and it comes
        // back as the delay of each sample.
        GameValues.Instance.createPlayer(bReliveFlag: false).Position = new Vector3(3, 1, 4);

        // The hero stands 5.099 from where the server last saw it. A sample falls due in the eleventh frame after the last, so
        // the 353 samples of a minute take 65 s. The room echoes the client's time from 200 ms before, and the client reads it
        // a frame later: 108 ms each way.
        for (int frame = Clock.FramesFor(65); frame > 0; frame--)
        {
            _room.Socket.Send(HeaderEchoing(NetUtil.GetTimeStamp() - 200));
            _player.Step();
        }

        var (_, body) = Assert.Single(reports.Requests, request => request.Address.Contains("&protocolVer=1000&"));
        var form = HttpUtility.ParseQueryString(body);
        var samples = JsonTree.Parse(form["content"])["list"].Items;
        Assert.Equal("10003", form["key"]);
        Assert.Equal(353, samples.Count);
        Assert.All(samples, sample =>
            Assert.Equal((5.099, "WIFT", 200), ((double)sample["delay"], sample["net"].Text, sample["state"].Int)));

        string analytics = File.ReadAllText(Path.Combine(_player.App.Options.DataFolder, LocalReports.AnalyticsFile));
        // The round trip is 200 ms and one frame of about 16.7 ms; half of that, 108.3, is
        // reported as 108.
        Assert.Contains("event\tDiagnose_MaxDelay\t108\n", analytics);
        Assert.Contains("event\tDiagnose_MinDelay\t108\n", analytics);
        Assert.False(IsHomeWithTip);
    }

    /// <summary>
    /// A snapshot is handed out once, so a test gets what has arrived since its last call.
    /// </summary>
    private static List<HerosList> TakeSnapshots()
    {
        List<HerosList> snapshots = [];
        NetDataCache.GetNetData(snapshots);
        return snapshots;
    }

    /// <summary>
    /// Starts a match as if the pairing had just been answered. The player's real id replaces uid 1
    /// before adjust runs, so adjust sees the final text and may damage any part of it. The socket
    /// is opened only after mode, OnNet and pairing are in place, and two frames then let the
    /// connection come about or fail.
    /// </summary>
    private void Connect(EModeType mode = EModeType.eOneUnlimitedRoomNew, Func<string, string>? adjust = null)
    {
        string pairing = $$$"""{"code": 0, "data": {"websocketUrl": "{{{_room.Url}}}", {{{RoomStateTests.Members}}} }}""";
        pairing = pairing.Replace("\"uid\": 1,", $"\"uid\": {UserDataManager.Instance.UserId},");
        UIManager.PopAll();
        GameLogic.ModeManager.setModeType(mode);
        GameValues.Instance.OnNet = true;
        TempNetData.Instance.pairJsonData = JsonTree.Parse(adjust?.Invoke(pairing) ?? pairing);
        Net.onConnectSocket();
        GameValues.Instance.setIsInGame(true);
        _player.Step(2);
    }

    /// <summary>
    /// A single snapshot shows both that the new socket delivers and that nothing is left over from
    /// the match before.
    /// </summary>
    private void AssertThatANewMatchConnects()
    {
        Connect();
        _room.Socket.Send(Bytes(Header));
        _player.Step();
        Assert.Single(TakeSnapshots());
        Assert.False(UIManager.IsOpen(UIType.UI_Start));
    }
}
