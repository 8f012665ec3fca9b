namespace Velmoro.Desktop;

/// <summary>What the game loop does now: run a number of frames, and perhaps draw.</summary>
/// <param name="Steps">Frames of the game to run, from 0 to <see cref="FramePacer.MostFramesAtOnce"/>.</param>
/// <param name="Draws">Whether a picture is due.</param>
/// <param name="Share">How far the picture is on its way from the frame before to the newest; 1 shows the newest.</param>
public readonly record struct PacedFrame(int Steps, bool Draws, float Share);
