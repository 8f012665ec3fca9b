namespace Velmoro.Bench;

/// <summary>How the stand-in server holds up under many players, many accounts, greedy callers and a flood.</summary>
public static class ServerBench
{
    [Bench("server", order: 9)]
    public static void Server()
    {
        ServerTrafficFigures.Report();
        ServerTrickleFigures.Report();
        ServerSlowReaderFigures.Report();
        ServerStorageFigures.Report();
        ServerRoomFloodFigures.Report();
        ServerCrowdedWriterFigures.Report();
    }
}
