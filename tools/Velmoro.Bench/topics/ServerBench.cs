namespace Velmoro.Bench;

/// <summary>How the stand-in server holds up under many accounts and greedy callers.</summary>
public static class ServerBench
{
    [Bench("server", order: 9)]
    public static void Server() => ServerStorageFigures.Report();
}
