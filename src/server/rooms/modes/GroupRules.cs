namespace Velmoro.Server;

/// <summary>A group of friends against each other and some stand-ins, for the best score when the time is up.</summary>
public sealed class GroupRules(ModeSettings stock, int seconds) : ModeRules(RoomMode.Group, stock)
{
    public override int? Seconds => seconds;

    /// <summary>The clients end this match by their own clocks, and only while the flag says that it runs.</summary>
    public override TimeFlag? FlagFor(Battle battle, bool hasHeardTheEnd) => TimeFlag.Running;
}
