using System.Text.RegularExpressions;
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>
/// Clicks whatever is on the screen, types, presses Escape and fights, on a line that often stalls, to a server that now and
/// then stops answering.
/// </summary>
/// <param name="silencer">The server's own, which this sets now and then; none for a server that always answers.</param>
public sealed partial class RandomPlayer(ScriptedPlayer player, int seed, Silencer? silencer = null)
{
    /// <summary>Longer than the longest match that cannot be left, with its queue.</summary>
    private const float SecondsToGetHome = 480;

    /// <summary>A second Escape within this time quits the game.</summary>
    private const float QuitSeconds = 3;

    private const int StepsRemembered = 25;

    private static readonly string[] Phrases =
    [
        "Juniper", "7", "100001", "-1", "99999999999999999999", " ", "小蘑菇", "Ёжик", "🦊🦊", "e\u0301\u202e", "a\"b\\c",
        "{0}{", "[ff0000]x[-]", "<b>", "a&key=10#%", "../..", "'; --", "one\ntwo\t", new string('W', 300),
    ];

    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(key => key != Key.Back)];

    private readonly Random _random = new(seed);
    private readonly Dictionary<string, int> _clicks = [];
    private readonly Queue<string> _steps = [], _homeward = [];
    private ScriptedFighter _fighter = new(player);
    private float _lastEscape = float.MinValue, _secondsInEarlierRuns, _silentUntil;
    private bool _isGoingHome;

    public float SecondsPlayed => _secondsInEarlierRuns + Clock.Time;

    /// <summary>The last things that it did, to explain a failure; the way home apart, which would crowd out how it began.</summary>
    public string Story => string.Join('\n', _homeward.Count == 0 ? [.. _steps] : [.. _steps, "On the way home:", .. _homeward]);

    /// <summary>The panels that it has had on top, and the modes that it has fought in.</summary>
    public SortedSet<string> Seen { get; } = [];

    /// <summary>Everything that it did, in order, with the frame and the panel on top.</summary>
    public List<string> Trace { get; } = [];

    [GeneratedRegex("home|return|back|close|quit|exit|leave|cancel|skip", RegexOptions.IgnoreCase)]
    private static partial Regex WayOut { get; }

    /// <summary>A match takes as long as a hundred clicks in the menus.</summary>
    [GeneratedRegex("^(start|offline|time)Button$")]
    private static partial Regex IntoAMatch { get; }

    private static UIType TopPanel => UIManager.GetStackTopUIType();

    private static bool IsFighting => TopPanel == UIType.UI_Null && GameValues.Instance.m_playerEvent != null;

    private bool IsAtHome => TopPanel == UIType.UI_Start && player.CanClick("settingButton");

    public void Roam(float seconds)
    {
        for (float end = SecondsPlayed + seconds; SecondsPlayed < end;)
        {
            if (player.StalledFrames == 0 && Chance(0.2))
                player.StalledFrames = Note("stall the network for", AnyOf([10, 40, 90, 200]));
            HushOrSpeak();
            if (Ui.Focus is not null && Chance(0.7))
                Type();
            else if (IsFighting && Chance(0.6))
                Fight();
            else
                Meddle();
            Pause();
            CheckHomeIsAlone();
        }
    }

    /// <summary>Gets to the home panel by clicks and patience alone, and stays until whatever was under way has ended.</summary>
    public void GoHome()
    {
        const float QuietSeconds = 4;
        var tried = new Dictionary<string, int>();
        silencer?.Silence = null;
        _homeward.Clear();
        _isGoingHome = true;
        try
        {
            for (float end = SecondsPlayed + SecondsToGetHome; SecondsPlayed < end;)
            {
                if (IsAtHome && player.StalledFrames == 0)
                {
                    player.Wait(QuietSeconds);
                    if (IsAtHome)
                        return;
                }
                Click(tried, control => WayOut.IsMatch(control.Name) ? 20 : 1);
                CheckHomeIsAlone();

                // The way out of a free-for-all is to be killed, which a hero that stands in the grass may never be.
                if (IsFighting)
                    player.Hold(1, AnyOf([Key.W, Key.A, Key.S, Key.D]));
                else
                    player.Wait(0.5f);
            }
        }
        finally
        {
            _isGoingHome = false;
        }
        Assert.Fail($"There is no way out of {TopPanel} in {GameLogic.Mode}, {MatchState}: {string.Join(" | ", player.Texts)}");
    }

    /// <summary>What a failure that cannot be played again needs to say about the match behind the screen.</summary>
    private static string MatchState
    {
        get
        {
            var (world, play, net) = (GameValues.Instance, TempNetData.Instance, NetManager.Instance);
            string hero = world.m_playerEvent.OrNull() is { } own ? (own.isDead ? "dead" : "alive") : "none";
            return $"online {world.OnNet}, in game {play.isInGame}, {play.gameState}, hero {hero}, "
                + $"socket {(net.GetSocketState() ? "connected" : "closed")} {net.netState}, loading {UIManager.IsLoading()}";
        }
    }

    /// <summary>Closes the game wherever it is, and opens it again after a while.</summary>
    public void Restart(TimeSpan after)
    {
        _secondsInEarlierRuns += Note($"restart after {after} at second", Clock.Time);
        player.Restart(beforeBoot: () => player.Time.Advance(after));
        (_fighter, _lastEscape) = (new ScriptedFighter(player), float.MinValue);
    }

    /// <summary>Sometimes the server stops answering for a while, longer than any request may take.</summary>
    private void HushOrSpeak()
    {
        if (silencer is null)
            return;
        if (silencer.Silence is not null)
        {
            if (SecondsPlayed >= _silentUntil)
                silencer.Silence = Note("the server speaks again", (Silence?)null);
        }
        else if (Chance(0.02))
        {
            silencer.Silence = Note("the server goes", AnyOf(Enum.GetValues<Silence>()));
            _silentUntil = SecondsPlayed + Note("for seconds:", AnyOf([3, 12, 40]));
        }
    }

    private static void CheckHomeIsAlone()
    {
        if (TopPanel != UIType.UI_Start)
            return;
        Assert.Single(Scene.FindAll<LoginPanelManager>());
        Assert.Equal([UIType.UI_Start], Enum.GetValues<UIType>().Where(UIManager.IsOpen));
    }

    private void Meddle()
    {
        switch (_random.Next(20))
        {
            case 0: Escape(); break;
            case 1: player.ClickAt(Note("click at", AnyPoint())); break;
            case 2: player.Drag(Note("drag from", AnyPoint()), AnyPoint() / 2); break;
            case 3: player.Send(new WheelEvent(Note("wheel at", AnyPoint()), new Vector2(0, _random.Next(-9, 10)))); break;
            case 4: player.Hold(0.3f, Note("hold", AnyOf(Keys))); break;
            case 5: ClickTwoAtOnce(); break;
            default: Click(_clicks, control => IntoAMatch.IsMatch(control.Name) ? 0.4 : 1); break;
        }
    }

    private void Click(Dictionary<string, int> counts, Func<SceneObject, double> appeal)
    {
        if (Choose(counts, appeal) is { } point)
            player.ClickAt(point);
    }

    /// <summary>Two fingers in one frame, on one control or on two.</summary>
    private void ClickTwoAtOnce()
    {
        if (Choose(_clicks, _ => 1) is not { } first)
            return;
        var second = Note("and at once", Chance(0.5) ? first : Choose(_clicks, _ => 1)!.Value);
        player.Send(
            new PointerEvent(PointerPhase.Down, first, 0), new PointerEvent(PointerPhase.Up, first, 0),
            new PointerEvent(PointerPhase.Down, second, 1), new PointerEvent(PointerPhase.Up, second, 1));
    }

    /// <summary>Prefers what has been clicked least.</summary>
    private Vector2? Choose(Dictionary<string, int> counts, Func<SceneObject, double> appeal)
    {
        var controls = player.ReachableControls();
        if (controls.Count == 0)
            return null;
        var (control, point) = controls.MaxBy(each =>
            _random.NextDouble() * appeal(each.Control) / (1 + counts.GetValueOrDefault($"{each.Control}")));
        string path = Note("click", $"{control}");
        counts[path] = counts.GetValueOrDefault(path) + 1;
        return point;
    }

    private void Type()
    {
        if (Chance(0.5))
            player.Type(Note("type", AnyOf(Phrases)));
        else
            player.Press(Note("press", AnyOf(Keys)));
    }

    private void Fight() => _fighter.Fight(Note("fight for", _random.Next(1, 12)), until: () => !IsFighting);

    private void Escape()
    {
        if (Clock.Time - _lastEscape < QuitSeconds)
            return;
        player.Press(Note("press", Key.Back));
        _lastEscape = Clock.Time;
    }

    /// <summary>Often too short for a reply to come or a panel to settle.</summary>
    private void Pause() => player.Step(AnyOf([0, 0, 1, 1, 2, 5, 15, 15, 30, 30, 30, 60, 60, 240]));

    private bool Chance(double share) => _random.NextDouble() < share;

    private T AnyOf<T>(T[] choices) => choices[_random.Next(choices.Length)];

    private Vector2 AnyPoint() => new(_random.Next(-640, 640), _random.Next(-360, 360));

    private T Note<T>(string action, T subject)
    {
        Seen.Add(IsFighting ? $"{GameLogic.Mode}" : $"{TopPanel}");
        var diary = _isGoingHome ? _homeward : _steps;
        string step = $"frame {Clock.Frame}, {TopPanel}: {action} {subject}";
        Trace.Add(step);
        diary.Enqueue(step);
        if (diary.Count > StepsRemembered)
            diary.Dequeue();
        return subject;
    }
}
