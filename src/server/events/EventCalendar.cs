using System.Globalization;

namespace Velmoro.Server;

/// <summary>What the settings can switch on and off.</summary>
public enum LiveEvent { UpdateBoard, Notices, SevenDays, Holiday, HeroSale, Summer }

/// <summary>When an event runs, as the settings say it.</summary>
public class Schedule
{
    /// <summary>Its first day, as 2026-12-31. Without one it runs round after round from each player's own first day.</summary>
    public string? From { get; init; }

    public int Days { get; init; } = 1;
}

/// <summary>One run of an event.</summary>
public readonly record struct Round(DateOnly First, int Days)
{
    public DateTime Start => First.ToDateTime(TimeOnly.MinValue);

    /// <summary>Its last second.</summary>
    public DateTime End => Start.AddDays(Days).AddSeconds(-1);

    public static string Write(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The first day is 1.</summary>
    public int NumberOf(DateOnly day) => day.DayNumber - First.DayNumber + 1;
}

/// <summary>Knows which events are on, and which of their rounds a player is in.</summary>
public sealed class EventCalendar(ServerSettings settings, ServerClock clock) : Feature
{
    private readonly Rules _rules = settings.Read<Rules>("events");

    public bool Runs(LiveEvent liveEvent) => _rules.Running.Contains(liveEvent);

    /// <summary>The day on which the player first met an event.</summary>
    public DateOnly FirstDayOf(Account account) => account.Topic<FirstVisit>().Day ??= clock.Today;

    /// <summary>Null while the event is off, or outside its dates.</summary>
    public Round? RoundOf(LiveEvent liveEvent, Schedule schedule, Account account)
    {
        if (!Runs(liveEvent))
            return null;
        var first = schedule.From is null ? FirstDayOf(account) : DateOnly.Parse(schedule.From, CultureInfo.InvariantCulture);
        int elapsed = clock.Today.DayNumber - first.DayNumber;
        return elapsed < 0 || (schedule.From is not null && elapsed >= schedule.Days)
            ? null
            : new Round(clock.Today.AddDays(-(elapsed % schedule.Days)), schedule.Days);
    }

    private sealed class FirstVisit
    {
        public DateOnly? Day { get; set; }
    }

    private sealed class Rules
    {
        public List<LiveEvent> Running { get; init; } = [];
    }
}
