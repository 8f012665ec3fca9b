namespace Velmoro.Bench;

/// <summary>The stand-in server under the load of many players and of a flood.</summary>
public static class ServerBench
{
    [Bench("server", order: 9)]
    public static void Server() => ServerTrafficFigures.Report();
}
