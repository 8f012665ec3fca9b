namespace Velmoro.Platform;

/// <summary>Where in the frame a <see cref="FrameSystem"/> runs.</summary>
internal enum FramePhase
{
    /// <summary>What has arrived from outside since the last frame becomes this frame's.</summary>
    Arrivals,

    /// <summary>Before any hook: widgets and joysticks read the input.</summary>
    Input,

    /// <summary>After the physics-step hooks and before the frame hooks.</summary>
    Physics,

    /// <summary>After delayed calls and routines, before the late hooks: tweens, clips, particles.</summary>
    Animation,

    /// <summary>Last, after destruction and starts, when the frame is as it will be drawn.</summary>
    Layout,
}

/// <summary>A part of the platform that works once a frame. Made by <see cref="App.State{T}"/>, it joins the frame by itself.</summary>
internal abstract class FrameSystem
{
    protected FrameSystem(FramePhase phase) => App.Current.Stage.AddSystem(phase, Step);

    protected abstract void Step();
}
