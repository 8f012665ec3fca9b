/*
 * Tests what lies over the arena during a match: ranking, clock, respawn countdown, signal icon,
 * quit button and a few small effects. The constructor starts an offline match without bots or
 * pickups, and Dispose ends it. PretendOnline then changes the mode without any server traffic,
 * and it must come before the ranking view or the clock is set up, as both depend on the mode.
 * Server data is fed in through NetDataCache and TempNetData, and results are read from labels or,
 * for questions of overlap, from painted pixels.
 */
using SkiaSharp;
using Velmoro.Client;
using Velmoro.Desktop;
using static Velmoro.Client.EModeType;
using static Velmoro.Tests.MatchSteps;

namespace Velmoro.Tests;

public sealed class HudTests : IDisposable
{
    private readonly ScriptedPlayer _player = InOfflineMatch();

    private static UITimeController MatchClock => GameLogic.UITimeController;

    public void Dispose() => _player.Dispose();

    // A name that passes beneath the clock or the ranking would read as if it were written on them.
    [Theory]
    [InlineData(eOneLimited)]
    [InlineData(eOneUnlimitedRoomNew)]
    [InlineData(eBattleRoyale)]
    public void No_fighters_name_reads_through_what_the_hud_lays_over_the_arena(EModeType mode)
    {
        PretendOnline(mode);
        RankManager.Instance.initView();
        // Both clock backdrops are forced on, since the second normally appears only near the end.
        MatchClock.Time_BG.SetActive(true);
        MatchClock.TimeBg10Node.SetActive(true);
        _player.Step(2);

        var backdrops = Ui.Placed.ToArray()
            .Select(placed => placed.Widget)
            .OfType<Sprite>()
            .Where(sprite => sprite.SpriteName.Contains("well") || sprite.SpriteName.Contains("banner"))
            .Where(sprite => sprite.Owner.GetInParents<Panel>() is { Layer: UiLayer.Hud })
            .ToList();

        // Assert.All passes on an empty list, so a renamed sprite would go unnoticed without this
        // count.
        Assert.True(backdrops.Count >= 2, $"{backdrops.Count} backdrops");
        Assert.All(backdrops, sprite =>
        {
            var picture = BitmapPicture.Of(sprite.Picture!);
            Assert.Equal(1, picture.GetPixel(picture.Width / 2, picture.Height / 2).A);
        });
    }

    // The caption stands below the button, on the arena: a bot's name or bar that passes under it must not show through.
    [Theory]
    [InlineData("Label_Name")]
    [InlineData("Panel_Blood/Texture_Fg")]
    public void What_passes_beneath_the_quit_buttons_caption_leaves_it_as_it_was(string part)
    {
        var caption = GameValues.Instance.quitBtnLabel;
        // Painted while the match has no bots, as the picture to compare with; the reset below
        // brings them in.
        using var alone = PaintWidgets();
        AIManager.Instance.reset();
        _player.Step(2);
        var bot = AIManager.Instance.m_AIList[0];
        // Without its controller the bot stays where the loop puts it.
        bot.Require<AIController>().Enabled = false;
        var beneath = HpSliderManager.Instance.BarOf(bot)!.Owner.Require<Widget>(part);

        // Moves the bot so that the chosen part, not its feet, lands on the caption. The distance
        // between the two on screen changes with the bot's place, so it is measured again after
        // each step and the error shrinks.
        for (int moves = 0; moves < 3; moves++)
        {
            var camera = Camera.Main!;
            var fromFeet = beneath.ScreenRect.Center - camera.WorldToScreen(bot.Position);
            bot.Position = camera.ScreenToGround(caption.ScreenRect.Center - fromFeet, bot.Position.Y);
            _player.Step();
        }
        using var passed = PaintWidgets();

        var overlap = beneath.ScreenRect.Intersect(caption.ScreenRect);
        // Unless the part covers more than half of the caption, equal pixels would prove nothing.
        Assert.True(overlap.Size.X * overlap.Size.Y > caption.ScreenRect.Size.X * caption.ScreenRect.Size.Y / 2, $"{overlap}");
        Assert.Equal(PixelsOf(alone, caption.ScreenRect), PixelsOf(passed, caption.ScreenRect));
        Assert.True(_player.CanClick("quitGameBtn"));
    }

    /// <summary>
    /// The top rows come first and the player's own row follows, even if already listed: second of
    /// three gives "#2 Me 50" twice. In a limited match a tie puts the player on top of the list,
    /// while the own row keeps the server's rank 2, and ranks are left out while nobody has a kill.
    /// In the last case the player is sixth, and the tie does not lift them into the first five.
    /// </summary>
    [Theory]
    [InlineData(eOneUnlimited, 1, new[] { 9, 5, 2 }, "#1 P0 90|#2 Me 50|#3 P2 20|#2 Me 50")]
    [InlineData(eTeamLimited, 6, new[] { 7, 6, 5, 4, 3, 2, 1 }, "#1 P0 70|#2 P1 60|#3 P2 50|#4 P3 40|#5 P4 30|#7 Me 10")]
    [InlineData(eOneLimited, 1, new[] { 0, 0 }, "Me 0|P0 0|Me 0")]
    [InlineData(eOneLimited, 1, new[] { 3, 3, 1 }, "1 Me 3|2 P0 3|3 P2 1|2 Me 3")]
    [InlineData(eOneUnlimitedNew, 1, new[] { 3, 3 }, "1 Me 30 3 0|2 P0 30 3 0|2 Me 30 3 0")]
    [InlineData(eOneUnlimitedRoomNew, 5, new[] { 1, 1, 1, 1, 1, 1 },
        "1 P0 10 1 0|2 P1 10 1 0|3 P2 10 1 0|4 P3 10 1 0|5 P4 10 1 0|6 Me 10 1 0")]
    public void Each_mode_ranks_the_servers_list_in_its_own_way(EModeType mode, int own, int[] kills, string rows)
    {
        PretendOnline(mode);
        RankManager.Instance.initView();
        // The player's entry carries entity 1, the id that PretendOnline sets; the others start at
        // 100, so no id can clash.
        NetDataCache.updateRankData([.. kills.Select((killed, i) => new ScoreData
        {
            eid = i == own ? 1 : 100 + i, rank = i + 1, name = i == own ? "Me" : $"P{i}", killed = killed, score = 10 * killed,
        })]);
        RankManager.Instance.onUpdate();
        _player.Step();

        Assert.Equal(rows, ShownRows());
        Assert.Equal(own + 1, RankManager.Instance.MeItem!.rank);
        // Outside eOneLimited the list also updates the player's score, so 5 kills give 50.
        Assert.Equal(mode == eOneLimited ? 0 : 10 * kills[own], TempNetData.Instance.score);
    }

    /// <summary>A player in the lesson, whose board is never refreshed, sees it as it is set up.</summary>
    [Theory]
    [InlineData(eOneUnlimited, "#1|#2|#3|#4|#5|")]
    [InlineData(eOneLimited, "")]
    public void Before_any_ranking_the_five_best_are_numbered_and_a_kill_list_is_hidden(EModeType mode, string rows)
    {
        UserDataManager.Instance.m_bIsNewUser = true;
        if (mode != eOneUnlimited)
            PretendOnline(mode);
        RankManager.Instance.initView();
        _player.Step(2);

        // The last row is the player's own and has no rank yet, which explains the trailing bar in
        // the expected text.
        var shown = GameValues.Instance.UIRoot.GetAllInChildren<RankRow>().Where(row => row.Owner.IsActive).ToList();
        Assert.Equal(rows, string.Join('|', shown.Select(row => row.rank.Text)));
        // TakeLast instead of Last, because the kill list shows no row and Last would throw.
        Assert.All(shown.TakeLast(1), own => Assert.Equal(Color.FromBytes(248, 240, 33), own.name.Color));
    }

    [Fact]
    public void Offline_the_player_is_ranked_among_the_bots_without_allocating()
    {
        AIManager.Instance.reset();
        _player.Step(2);
        int score = 0;
        // Scores run 100, 200 and so on up to 800. The player's 250 lies behind the six bots from
        // 800 down to 300, hence rank 7.
        foreach (var bot in AIManager.Instance.m_AIList)
            bot.Require<SkillController>().totalCount = score += 100;
        GameValues.Instance.m_skillController!.totalCount = 250;
        RankManager.Instance.onUpdate();
        RankManager.Instance.onUpdate();
        Assert.Matches(@"^#1 .+ 800\|.*\|#5 .+ 400\|#7 Juniper 250$", ShownRows());

        // The calls above have already filled the rows, so this measures refreshes of an unchanged
        // board. A single new string on this thread would move the counter.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RankManager.Instance.onUpdate();
        RankManager.Instance.onUpdate();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void The_clock_starts_from_the_rooms_age_warns_and_ends_the_room_if_the_server_does_not()
    {
        // The age is in milliseconds: 64 - 2.3 leaves 61.7, shown as 01:01. After 1.8 more seconds
        // 59.9 is below a minute and turns red, and at 10.9 the banner joins in. The clock
        // vanishes at zero, and the box follows within three seconds although no server has ended
        // the room.
        StartClock(seconds: 64, roomAge: 2300);
        AssertClock("01:01", red: false, banner: false);
        _player.Wait(1.8f);
        AssertClock("00:59", red: true, banner: false);
        _player.Wait(49);
        AssertClock("00:10", red: true, banner: true);
        _player.Wait(11);
        Assert.False(_player.IsShown("Time_BG") || _player.IsShown("BoxPanel"));
        _player.Wait(3);
        Assert.True(_player.IsShown("BoxPanel"));

        void AssertClock(string text, bool red, bool banner) => Assert.Equal(
            (text, red, banner),
            (MatchClock.Label_time.Text, MatchClock.Label_time.Color != Color.White, _player.IsShown("TimeBg10Node")));
    }

    [Fact]
    public void The_clock_overtakes_a_frame_from_far_ahead_by_a_few_seconds_a_second_and_the_room_goes_on()
    {
        StartClock(seconds: 64, roomAge: 0);
        // An hour is far more than the 64 seconds left, so trusting this frame would end the room
        // at once. Instead the clock may lose only three to six seconds in this one.
        TempNetData.Instance.serverTime = (long)TimeSpan.FromHours(1).TotalMilliseconds;
        _player.Wait(1);
        Assert.True(_player.IsShown("Time_BG"));
        Assert.InRange(TimeSpan.ParseExact(MatchClock.Label_time.Text, @"mm\:ss", null).TotalSeconds, 58, 61);
    }

    /// <summary>
    /// Ten seconds left are just enough for a respawn; with nine the match goes straight to its
    /// box.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void A_death_is_followed_by_a_respawn_while_there_is_time_for_one(int secondsLeft, bool respawns)
    {
        StartClock(secondsLeft, roomAge: 0);
        MatchClock.startDeadTime();
        _player.Step(2);
        Assert.Equal((respawns, !respawns), (_player.IsShown("DeadTime_BG"), _player.IsShown("BoxPanel")));
        if (!respawns)
            return;
        // The countdown takes five seconds and rounds up, so the last half second still reads 1.
        _player.Wait(4.5f);
        Assert.Equal(("1", false), (_player.TextOf("Label_DeadTime"), MatchClock.isDeadTimeEnd));
        _player.Wait(0.5f);
        Assert.True(MatchClock.isDeadTimeEnd);
    }

    [Fact]
    public void The_delay_chooses_one_signal_icon_which_offline_play_hides()
    {
        PretendOnline(eOneUnlimited);
        // The upper limits belong to their band: 100 is still good, 500 usual and 1400 bad.
        foreach (var (delay, icon) in new[] { (100, "good"), (101, "usual"), (500, "usual"), (1400, "bad"), (1401, "lost") })
        {
            GameLogic.UIRootController.updateWifiNetState(delay);
            _player.Step();
            // Single also fails if two icons are lit together.
            Assert.Equal(icon, _player.Find("Hud/wifi").Children.Single(each => each.IsActive).Name);
        }
        GameValues.Instance.OnNet = false;
        _player.Step();
        Assert.False(_player.IsShown("wifi/lost"));
    }

    [Fact]
    public void The_last_player_in_a_room_quits_after_half_a_minute_with_a_doubled_score()
    {
        PretendOnline(eOneUnlimited);
        TempNetData.Instance.score = 120;
        // A list with only the player's own entity means that everyone else has left.
        NetDataCache.updateRankData([new() { eid = 1 }]);
        GameLogic.UIRootController.startCommonBattleOnline();
        // The countdown starts a few seconds late, so after 33.5 seconds it still reads 1.
        _player.Wait(33.5f);
        Assert.Equal("1", _player.TextOf("havePeople/Label_info"));
        _player.WaitFor("GameOverPanel", withinSeconds: 2);
        _player.Step(2);
        Assert.Equal(
            ("120", "X2", "240"),
            (_player.TextOf("board/score/value"), _player.TextOf("board/online/value"), _player.TextOf("board/finalscore")));
    }

    [Fact]
    public void The_experience_animation_fills_the_bar_once_for_each_level()
    {
        var bar = _player.Build("{extends: kit/bar, ExpAnimation: {label: Label}}");
        bar.Require<ExpAnimation>().Play(nums: 2, overflow: 0.3f);
        // Waiting for a full bar first proves that it filled up before settling on the overflow.
        _player.WaitUntil(() => bar.Require<ProgressBar>().Value >= 1);
        _player.WaitUntil(() => bar.Child("Label").IsActiveSelf);
        Assert.Equal(0.3f, bar.Require<ProgressBar>().Value);
    }

    [Fact]
    public void A_warning_removes_itself_when_it_is_called_off()
    {
        var warning = _player.Build("UIWarningController: {}");
        // Gives the controller a frame to start listening; an event sent earlier would be missed.
        _player.Step();
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventUIWarningEnd);
        _player.Step();
        Assert.True(warning == null);
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it. At scale 1 one screen unit is one pixel,
    /// which PixelsOf relies on.
    /// </summary>
    private static SKBitmap PaintWidgets()
    {
        var screen = new SKBitmap(Viewport.VirtualWidth, Viewport.VirtualHeight);
        using var canvas = new SKCanvas(screen);
        using var painter = new WidgetPainter();
        painter.Paint(canvas, scale: 1);
        return screen;
    }

    private static SKColor[] PixelsOf(SKBitmap screen, Rect area)
    {
        // Widget coordinates rise upwards from the screen's corner and bitmap rows run downwards,
        // so the top is measured from Max.Y.
        var (left, top) = ((int)(area.Min.X - Ui.Screen.Min.X), (int)(Ui.Screen.Max.Y - area.Max.Y));
        var (width, height) = ((int)area.Size.X, (int)area.Size.Y);
        // Reads row by row: with a width of 40, index 85 is column 5 of row 2.
        return [.. Enumerable.Range(0, width * height).Select(i => screen.GetPixel(left + i % width, top + i / width))];
    }

    /// <summary>
    /// Trim removes the space that an empty rank label leaves, so such a row reads "Me 0".
    /// </summary>
    private static string ShownRows() => string.Join('|', GameValues.Instance.UIRoot.GetAllInChildren<RankRow>().Select(row =>
        string.Join(' ', row.Owner.GetAllInChildren<Label>().Select(label => label.Text)).Trim()));

    /// <summary>
    /// The length and age must be in place before startTime, which sets the clock going from them.
    /// </summary>
    private static void StartClock(int seconds, int roomAge)
    {
        PretendOnline(eTeamLimited);
        NetDataCache.setTimeTriaEnd(NetDataCache.TimeIsRunning);
        (MatchClock.TIME, TempNetData.Instance.roomEnterTime) = (seconds, roomAge);
        MatchClock.startTime();
    }
}
