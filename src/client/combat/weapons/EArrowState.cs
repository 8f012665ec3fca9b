namespace Velmoro.Client;

/// <summary>Whether a weapon is ready, or cooling down or charging.</summary>
public enum EArrowState
{
    Enable,
    Disable,
}
