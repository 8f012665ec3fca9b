using System.Net;

namespace Velmoro.Server;

/// <summary>The kinds of room, numbered as a request's "pairType".</summary>
public enum RoomMode
{
    Timed = 3,
    Group = 4,
    Sides = 5,
    FreeForAll = 7,
    LargeFreeForAll = 8,
    Royale = 9,
    Ranked = 10,
}

/// <summary>The arenas, numbered as a request's "roomType".</summary>
public enum RoomArena { Normal, Low, High, Hot, Dark }

/// <summary>Someone who takes part in a match: a player, or one of the server's own fighters.</summary>
public sealed record Seat(int UserId, string Name, int SkinId)
{
    /// <summary>Far above the id of any account.</summary>
    public const int FirstStandInId = 900_000_000;

    public bool IsStandIn => UserId >= FirstStandInId;

    /// <summary>The address from which the player asked for it; null for a stand-in, and for a seat given in code.</summary>
    public IPAddress? From { get; init; }
}

/// <summary>How someone stands in a match, or finished it.</summary>
/// <param name="Side">0 or 1 in a match of two sides, else null.</param>
/// <param name="Rank">From 1. In a royale, the place.</param>
public sealed record Standing(Seat Seat, long EntityId, int? Side, int Rank, int Kills, int Score);
