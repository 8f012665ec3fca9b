namespace Velmoro.Client;

// Keeping the collections of a match short.
public sealed partial class GameValues
{
    /// <summary>A young collection moves what survives it one generation up, so it takes two to make all of it old.</summary>
    private const int YoungCollectionsToSettle = 2;

    /// <summary>
    /// The most that the older young generation may hold before the game collects it. Left alone, the collector lets it
    /// grow with what survived its last collection, to some megabytes early in a busy match, and a collection of it pauses
    /// in proportion to what it keeps.
    /// </summary>
    private const long OlderYoungGenerationCap = 1 << 20;

    private int _youngCollectionsSeen;
    private bool _olderYoungGenerationDue;

    protected override void EveryFrame() => KeepOlderYoungGenerationSmall();

    /// <summary>
    /// The map, the fighters and what their start hooks made last as long as the match. Left young, they would be copied by
    /// the first collections of the match, each a pause in play; moved into the old generation at once, they are not.
    /// </summary>
    private static void SettleWhatTheStartBuilt()
    {
        for (int collection = 0; collection < YoungCollectionsToSettle; collection++)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    /// <summary>
    /// In a match, collects the older young generation in the frame after a young collection has filled it past the cap,
    /// so that no frame holds two pauses and none of them copies much.
    /// </summary>
    private void KeepOlderYoungGenerationSmall()
    {
        if (_olderYoungGenerationDue)
        {
            _olderYoungGenerationDue = false;

            // Should the collector take this up to the old generation, it does that one in the background.
            GC.Collect(1, GCCollectionMode.Forced, blocking: false);
            _youngCollectionsSeen = GC.CollectionCount(0);
            return;
        }

        int youngCollections = GC.CollectionCount(0);
        if (youngCollections == _youngCollectionsSeen)
            return;
        _youngCollectionsSeen = youngCollections;
        _olderYoungGenerationDue = TempNetData.Instance.isInGame && YoungestFilledOlderPastCap();
    }

    /// <summary>
    /// Whether the last young collection was of the youngest generation alone and left the older one past the cap. Another
    /// application in the process may have collected the older one since, and then it is small.
    /// </summary>
    private static bool YoungestFilledOlderPastCap()
    {
        var last = GC.GetGCMemoryInfo(GCKind.Ephemeral);
        return last.Generation == 0 && last.GenerationInfo[1].SizeAfterBytes > OlderYoungGenerationCap;
    }
}
