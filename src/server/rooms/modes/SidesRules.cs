namespace Velmoro.Server;

/// <summary>The first half of the seats against the second, until the time is up or a side has enough kills.</summary>
public sealed class SidesRules(RoomMode mode, ModeSettings stock, int seconds, int? killsToWin) : ModeRules(mode, stock)
{
    private readonly int[] _kills = new int[2];

    public override int? Seconds => seconds;

    public override float Eagerness => 0.55f;

    public override int? SideOf(int seat, int seats) => seat < seats / 2 ? 0 : 1;

    public override (int, int) RankOf(Battle battle, Fighter hero) => (-hero.Kills, -hero.Score);

    public override bool IsDecided(Battle battle) => base.IsDecided(battle) || _kills.Max() >= killsToWin;

    public override bool TakesLatecomers(Battle battle) => false;

    public override void WhenKilled(Battle battle, Death death)
    {
        if (death.Killer?.Side is { } side)
            _kills[side]++;
    }
}
