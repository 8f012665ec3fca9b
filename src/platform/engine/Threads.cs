/*
 * Captures the caller's application and makes it current on a new background thread, which then
 * runs the work there under Log.Guard.
 */
namespace Velmoro.Platform;

/// <summary>Starts threads that belong to the current application.</summary>
public static class Threads
{
    public static Thread Start(string name, Action work)
    {
        var app = App.Current;
        var thread = new Thread(() =>
        {
            app.MakeCurrent();
            Log.Guard(work);
        })
        {
            Name = name,
            IsBackground = true,
        };
        thread.Start();
        return thread;
    }
}
