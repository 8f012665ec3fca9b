namespace Velmoro.Client;

/// <summary>Times a weapon's charge-up ("xuli") by its clip, which ends in the event <see cref="xuliOver"/>.</summary>
public sealed class XuliController : Component
{
    private const float ClipSeconds = 0.583f;

    public ClipPlayer ani = null!;

    private Action? callback;

    public void setCallBackAndTime(Action whenCharged, float seconds)
    {
        callback = whenCharged;
        ani.Speed = ClipSeconds / seconds;
    }

    public void xuliOver() => callback?.Invoke();
}
