namespace Velmoro.Platform;

/// <summary>The hooks of a <see cref="Component"/>, as the engine names them to call one.</summary>
internal enum Hook
{
    Created,
    Enabled,
    Started,
    PhysicsStep,
    Frame,
    LateFrame,
    Disabled,
    Destroyed,
    Paused,
    Resumed,
    Quitting,
}
