/*
 * Holds the task loops by name and controls their life: created, run, paused, quit and destroyed.
 * The HTTP and socket halves of the class find their loops through Loop, which gives null for an
 * unknown name, so the operations fall through without effect. Loops may be created and run before
 * start, but the pumps deliver nothing until it is called, and nothing again after
 * onApplicationQuit.
 */
namespace Velmoro.Client;

/// <summary>
/// The way to the platform's task loops, which it knows by name; an operation on an unknown name does nothing. It has no lock:
/// its owner calls it on one thread at a time.
/// </summary>
public partial class Q7NetSDKBridge
{
    public const string ActiveHttpTaskLoop = "OT_ActiveHttpTaskLoop";
    public const string BridgeWsTaskLoop = "OT_BridgeWsTaskLoop";

    /// <summary>
    /// Keeps the order of creation, which is also the order in which the pumps visit the loops.
    /// </summary>
    private readonly OrderedDictionary<string, TaskLoop> m_TaskLoopMap = [];
    private eManagerState m_eMgrState;

    private enum eManagerState { MgrState_Uninited, MgrState_Inited }

    private enum eTaskLoopType { TaskLoopType_Unknown, TaskLoopType_Http, TaskLoopType_WebSocket }

    private bool IsStarted => m_eMgrState == eManagerState.MgrState_Inited;

    public void start() => m_eMgrState = eManagerState.MgrState_Inited;

    public void onApplicationQuit()
    {
        m_eMgrState = eManagerState.MgrState_Uninited;
        // The names are copied first, because destroyTaskLoop removes from the map that would
        // otherwise be under enumeration.
        foreach (string name in m_TaskLoopMap.Keys.ToList())
            destroyTaskLoop(name);
    }

    /// <summary>Requests go on through a pause; sockets rest.</summary>
    public void onApplicationPause(bool paused)
    {
        foreach (var loop in m_TaskLoopMap.Values.OfType<SocketTaskLoop>())
            loop.IsPaused = paused;
    }

    public void createTaskLoop(string kind, string name)
    {
        // A name in use keeps its loop, even if the kind asked for now is another.
        if (m_TaskLoopMap.ContainsKey(name))
            return;
        var type = _checkTaskLoopType(kind);
        if (type == eTaskLoopType.TaskLoopType_Unknown)
            Log.Warning("[q7] unknown task loop type.");
        else
            m_TaskLoopMap.Add(name, type == eTaskLoopType.TaskLoopType_Http ? new HttpTaskLoop() : new SocketTaskLoop());
    }

    public void destroyTaskLoop(string name)
    {
        // Only the loop goes. A listener set for the name stays, so a loop created later under the
        // same name is heard by it.
        if (m_TaskLoopMap.Remove(name, out var loop))
            loop.Dispose();
    }

    public void runTaskLoop(string name)
    {
        // A run asked for from outside starts a new connection with its full allowance of
        // reconnects. HTTP loops leave the count alone, so running one does not give a socket
        // another try.
        if (Loop(name) is SocketTaskLoop)
            m_nWsReconnectCount = 0;
        Loop(name)?.Run();
    }

    public void quitTaskLoop(string name)
    {
        Debugger.Log("q7 quit");
        Loop(name)?.Quit();
    }

    public void pauseTaskLoop(string name)
    {
        Debugger.Log("q7 post");
        // Works on either kind of loop, unlike onApplicationPause, which leaves HTTP loops
        // running.
        Loop(name)?.IsPaused = true;
    }

    public void resumeTaskLoop(string name)
    {
        Debugger.Log("q7 resume");
        Loop(name)?.IsPaused = false;
    }

    public void clearTaskQueueCache(string name) => Loop(name)?.ClearQueue();

    public int getTaskLoopQueueSize(string name) => Loop(name)?.QueueSize ?? 0;

    public bool taskloopIsActive(string name) => Loop(name) is { IsActive: true };

    /// <summary>
    /// The kind is matched against the two public constants, exactly and by case; the name of a
    /// loop plays no part.
    /// </summary>
    private static eTaskLoopType _checkTaskLoopType(string kind) => kind switch
    {
        ActiveHttpTaskLoop => eTaskLoopType.TaskLoopType_Http,
        BridgeWsTaskLoop => eTaskLoopType.TaskLoopType_WebSocket,
        _ => eTaskLoopType.TaskLoopType_Unknown,
    };

    private static void SetTimeouts(TaskLoop? loop, int connectSeconds, int responseSeconds)
    {
        // A null loop skips both assignments, which is how an unknown name, or one of the other
        // kind, is ignored.
        loop?.ConnectTimeout = TimeSpan.FromSeconds(connectSeconds);
        loop?.ResponseTimeout = TimeSpan.FromSeconds(responseSeconds);
    }

    private TaskLoop? Loop(string name) => m_TaskLoopMap.GetValueOrDefault(name);
}

/// <summary>The bridge as the game uses it, which keeps a missing listener out of the ordinary log.</summary>
public sealed class GameNetSDKBridge : Q7NetSDKBridge
{
    /// <summary>
    /// The message can come at every pump, as long as the listener is missing.
    /// </summary>
    protected override void ReportMissingListener(string message) => Debugger.Log(message);
}
