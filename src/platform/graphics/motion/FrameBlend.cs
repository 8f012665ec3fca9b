namespace Velmoro.Platform;

/// <summary>
/// When a picture is drawn: a share of the way from the frame before <see cref="Frame"/> to it. A display faster than the
/// game draws several pictures of each frame, and they show the world on its way; at a share of 1 it is the frame itself.
/// </summary>
public readonly record struct FrameBlend(int Frame, float Share)
{
    /// <summary>The frame as it is, which is all that a display at the game's own rate or slower shows.</summary>
    public static FrameBlend Whole(int frame) => new(frame, 1);

    public bool IsWhole => Share >= 1;

    /// <summary>Game seconds since start-up, at the moment the picture shows.</summary>
    public float Time => (Frame - 1 + Share) / Clock.FramesPerSecond;
}
