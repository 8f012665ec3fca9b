namespace Velmoro.Client;

/// <summary>A warning over the arena, which removes itself when the warning is called off.</summary>
public sealed class UIWarningController : Component
{
    protected override void WhenStarted() => EventDispatcher.instance.AddEventListener(EventNameList.eEventUIWarningEnd, Remove);

    protected override void WhenDestroyed() =>
        EventDispatcher.instance.RemoveEventListener(EventNameList.eEventUIWarningEnd, Remove);

    private void Remove(object? param) => Owner.Destroy();
}
