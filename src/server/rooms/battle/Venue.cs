namespace Velmoro.Server;

/// <summary>Where a battle takes place, and the data that it draws on.</summary>
public sealed record Venue(Terrain Terrain, RoomArena Arena, GameTables Tables, RoomSettings Settings, StandInRoster Roster);
