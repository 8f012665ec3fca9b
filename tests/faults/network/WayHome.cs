using System.Text.RegularExpressions;
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>What a player does who only wants to get home: takes any way out that is offered, and otherwise waits.</summary>
public sealed class WayHome(ScriptedPlayer player)
{
    private const float PatienceSeconds = 75;

    /// <summary>Longer than any poll or retry, so that one which is still running shows itself.</summary>
    private const float QuietSeconds = 4;

    private readonly List<string> _clicked = [];

    /// <summary>Names of controls, the surest ways out first. A question's left button is its "Cancel".</summary>
    private static readonly Regex[] WaysOut =
    [
        new("(?i)confirm"), new("(?i)home|return|giveUp|quit|leave|exit"), new("(?i)back|close|cancel|skip|^left$"),
        new("(?i)^ok$|_ok$|get$|next|^box$|center"),
    ];

    private bool IsHome => UIManager.GetStackTopUIType() == UIType.UI_Start && player.CanClick("settingButton");

    public void Take()
    {
        float end = Clock.Time + PatienceSeconds;
        for (float homeSince = Clock.Time; Clock.Time < homeSince + QuietSeconds; player.Wait(0.5f))
        {
            if (IsHome && player.Server.HeldReplies == 0)
                continue;
            if (Clock.Time > end)
            {
                Assert.Fail($"There is no way out of {UIManager.GetStackTopUIType()} in {GameLogic.Mode}, "
                    + $"loading: {UIManager.IsLoading()}. Clicked: {string.Join(", ", _clicked.Distinct())}. "
                    + $"Controls: {string.Join(", ", player.ReachableControls().Select(each => each.Control.Name))}.");
            }
            homeSince = Clock.Time;
            if (!IsHome && !TryClick())
                LoseTheFight();
        }
    }

    /// <summary>Takes the way out that has been tried least.</summary>
    private bool TryClick()
    {
        var controls = player.ReachableControls();
        var ways = WaysOut.SelectMany(way => controls.Where(each => way.IsMatch(each.Control.Name))).ToList();
        if (ways.Count == 0)
            return false;
        var (control, point) = ways.MinBy(each => _clicked.Count(path => path == $"{each.Control}"));
        _clicked.Add($"{control}");
        player.ClickAt(point);
        return true;
    }

    /// <summary>A match without a clock ends only in death, and the test's rooms are peaceful.</summary>
    private void LoseTheFight()
    {
        if (GameLogic.Mode.IsTimed() || Wire.OpenSocket is null)
            return;
        int userId = UserDataManager.Instance.UserId;
        player.Server.Get<BattleRooms>().RoomOf(userId)?.Use(battle =>
        {
            var hero = battle.HeroOf(userId);
            hero.SpawnTime = 0;
            battle.Hurt(hero, float.MaxValue, Harm.Saw);
        });
    }
}
