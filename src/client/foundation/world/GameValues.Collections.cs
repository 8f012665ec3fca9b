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

    /// <summary>
    /// How far through a turn of the youngest generation, by what was allocated in the last, the older one is collected.
    /// </summary>
    private const float ShareOfYoungTurn = 0.75f;

    private int _youngCollectionsSeen;
    private long _allocatedAtLastYoung;
    private long _allocatedBetweenYoung;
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
    /// In a match, collects the older young generation once a young collection has filled it past the cap: late in the next
    /// turn of the youngest, so that what that collection moved up has had time to die, and in place of the collection that
    /// would end that turn.
    /// </summary>
    private void KeepOlderYoungGenerationSmall()
    {
        long allocated = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != _youngCollectionsSeen)
            NoteYoungCollection(allocated);
        else if (_olderYoungGenerationDue && allocated - _allocatedAtLastYoung >= _allocatedBetweenYoung * ShareOfYoungTurn)
            CollectOlderYoungGeneration();
    }

    private void NoteYoungCollection(long allocated)
    {
        _youngCollectionsSeen = GC.CollectionCount(0);
        _allocatedBetweenYoung = allocated - _allocatedAtLastYoung;
        _allocatedAtLastYoung = allocated;
        _olderYoungGenerationDue = TempNetData.Instance.isInGame && YoungestFilledOlderPastCap();
    }

    private void CollectOlderYoungGeneration()
    {
        _olderYoungGenerationDue = false;

        // Should the collector take this up to the old generation, it does that one in the background.
        GC.Collect(1, GCCollectionMode.Forced, blocking: false);

        // That turn of the youngest generation ended early, and says nothing of how long one lasts.
        _youngCollectionsSeen = GC.CollectionCount(0);
        _allocatedAtLastYoung = GC.GetTotalAllocatedBytes();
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
