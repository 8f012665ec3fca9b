using System.Collections.Concurrent;

namespace Velmoro.Platform;

/// <summary>Something the host tells the game, such as the outcome of a purchase.</summary>
public readonly record struct HostMessage(string Name, string Text);

/// <summary>The line to the host: calls by method name go out at once, and named messages come back in a later frame.</summary>
public static class NativeHost
{
    /// <summary>Raised on the main thread at the start of a frame. Messages wait until there is a listener.</summary>
    public static event Action<HostMessage>? MessageReceived
    {
        add => App.State<Mailbox>().Listeners += value;
        remove => App.State<Mailbox>().Listeners -= value;
    }

    internal static INativeHost? Current => App.State<Connection>().Host;

    /// <summary>Calls a method of the host. Null when there is no host, or it has no answer.</summary>
    public static object? Call(string method, params object[] arguments) => Current?.Call(method, arguments);

    /// <summary>For the host: queues a message for the game. Safe on any of the application's threads.</summary>
    public static void Send(string name, string text = "") => App.State<Connection>().Waiting.Enqueue(new(name, text));

    private sealed class Connection
    {
        public INativeHost? Host { get; } = App.Service<INativeHost>();

        public ConcurrentQueue<HostMessage> Waiting { get; } = new();
    }

    private sealed class Mailbox() : FrameSystem(FramePhase.Input)
    {
        private readonly ConcurrentQueue<HostMessage> _waiting = App.State<Connection>().Waiting;

        public Action<HostMessage>? Listeners { get; set; }

        protected override void Step()
        {
            // Counted first, so that the answer to a call made by a listener also comes in a later frame.
            for (int due = _waiting.Count; due > 0 && Listeners is not null && _waiting.TryDequeue(out var message); due--)
                Log.Guard(Listeners, message);
        }
    }
}
