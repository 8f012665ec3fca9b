namespace Velmoro.Client;

/// <summary>The event bus, for notices whose raiser does not know who listens. Main thread only.</summary>
public sealed class EventDispatcher
{
    private readonly Dictionary<EventNameList, EventHandler> eventList = [];

    public delegate void EventHandler(object? param);

    public static EventDispatcher instance => App.State<EventDispatcher>();

    /// <summary>Subscribes a handler; one that is added twice is called twice.</summary>
    public void AddEventListener(EventNameList name, EventHandler handler) =>
        eventList[name] = eventList.GetValueOrDefault(name) + handler;

    public void RemoveEventListener(EventNameList name, EventHandler handler)
    {
        if (!eventList.TryGetValue(name, out var handlers))
            Debugger.Log($"EventDispatch Warnning... [{name}] is already Remove!");
        else if (handlers - handler is { } remaining)
            eventList[name] = remaining;
        else
            eventList.Remove(name);
    }

    public void RemoveEventListenerAll(EventNameList name) => eventList.Remove(name);

    /// <summary>Calls the handlers in order of subscription, and answers whether there were any.</summary>
    public bool InvokeEvent(EventNameList name, object? param = null)
    {
        if (!eventList.TryGetValue(name, out var handlers))
            return false;
        handlers(param);
        return true;
    }
}
