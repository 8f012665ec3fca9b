namespace Velmoro.Server;

/// <summary>Everyone against everyone, for score and without an end.</summary>
public sealed class FreeForAllRules(RoomMode mode, ModeSettings stock) : ModeRules(mode, stock)
{
    public override float DamageFactor => 0.71f;

    public override float Eagerness => 0.25f;

    /// <summary>A beginner takes its place, so that the room does not fill up with veterans.</summary>
    public override void WhileFallen(Battle battle, Fighter standIn, long milliseconds) => battle.Remove(standIn);
}
