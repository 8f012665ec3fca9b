namespace Velmoro.Client;

/// <summary>The groups of a wave, named as seen by a hero who aims to the right of the screen.</summary>
public enum EArrowDirectionType
{
    Forward,
    ForwardUp,
    ForwardDown,
    Backward,
    Up,
    Down,
}
