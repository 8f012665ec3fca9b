namespace Velmoro.Server;

/// <summary>Everyone against everyone, for the most kills when the time is up.</summary>
public sealed class TimedRules(ModeSettings stock, int seconds) : ModeRules(RoomMode.Timed, stock)
{
    public override int? Seconds => seconds;

    public override (int, int) RankOf(Battle battle, Fighter hero) => (-hero.Kills, -hero.Score);
}
