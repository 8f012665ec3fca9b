namespace Velmoro.Client;

/// <summary>A facing on the screen, as a hero passes it to its pets.</summary>
public enum EDirectionState { Up, Down, Left, Right }
