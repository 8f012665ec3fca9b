namespace Velmoro.Desktop;

/// <summary>The host's methods by name. A method's parameters are the call's arguments, in order and of the same kinds.</summary>
public sealed class HostMethods
{
    private readonly Dictionary<string, Delegate> _methods = [];

    public void Add(string name, Delegate method) => _methods.Add(name, method);

    public object? Call(string name, IReadOnlyList<object> arguments) =>
        _methods.GetValueOrDefault(name)?.DynamicInvoke([.. arguments]);
}
