/*
 * Holds one set of sparing values for each room mode and picks the one that fits a room.
 */
namespace Velmoro.Server;

/// <summary>How the stand-ins spare newcomers in each mode, as server/rooms.yaml gives it.</summary>
public sealed class SparingByMode
{
    /// <summary>
    /// A mode that is given no values keeps zeros: with TruceSeconds at 0 no life counts as early,
    /// so players there are not spared.
    /// </summary>
    public Sparing Timed { get; init; } = new();

    public Sparing Group { get; init; } = new();

    public Sparing Sides { get; init; } = new();

    public Sparing Ranked { get; init; } = new();

    public Sparing FreeForAll { get; init; } = new();

    public Sparing LargeFreeForAll { get; init; } = new();

    public Sparing Royale { get; init; } = new();

    /// <summary>
    /// A mode without an arm here throws.
    /// </summary>
    public Sparing For(RoomMode mode) => mode switch
    {
        RoomMode.Timed => Timed,
        RoomMode.Group => Group,
        RoomMode.Sides => Sides,
        RoomMode.Ranked => Ranked,
        RoomMode.FreeForAll => FreeForAll,
        RoomMode.LargeFreeForAll => LargeFreeForAll,
        RoomMode.Royale => Royale,
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };
}
