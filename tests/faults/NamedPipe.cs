using System.Runtime.InteropServices;

namespace Velmoro.Tests;

/// <summary>Puts a named pipe in the file system, which opens as a file does and waits for its other end.</summary>
internal static class NamedPipe
{
    public static void Make(string path)
    {
        if (MakeFifo(path, 0b110_000_000) != 0)
            throw new IOException($"No pipe at {path}: {Marshal.GetLastPInvokeErrorMessage()}");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
