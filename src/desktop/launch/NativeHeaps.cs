using System.Runtime.InteropServices;

namespace Velmoro.Desktop;

/// <summary>
/// The C library's heaps, in which Skia, the SVG reader and the graphics driver allocate. On Linux it gives each thread that
/// allocates at once a heap of its own, up to eight for each core, and keeps there what is freed. Pictures are baked on many
/// threads, so each of those heaps would come to hold tens of megabytes that nothing uses.
/// </summary>
public static partial class NativeHeaps
{
    /// <summary>The GNU C library by its full name, since "libc.so" is only a script for the linker.</summary>
    private const string CLibrary = "libc.so.6";

    /// <summary>mallopt's name for the most heaps that the threads may share out.</summary>
    private const int MostHeapsOption = -8;

    /// <summary>Two are as fast for a game, whose threads are few and allocate seldom.</summary>
    private const int MostHeaps = 2;

    /// <summary>mallopt's name for the size from which a block is mapped from the system on its own.</summary>
    private const int OwnMappingOption = -3;

    /// <summary>
    /// The library's own first choice. Left to itself it raises the size to that of the largest block freed so far, up to
    /// 32 MB; then the pixels of baked pictures, which come and go in bursts, stay behind in the heaps as holes.
    /// </summary>
    private const int OwnMappingFrom = 128 << 10;

    /// <summary>mallopt's name for how much may lie free at the top of the main heap before it is given back.</summary>
    private const int KeptOnTopOption = -1;

    /// <summary>
    /// With the size above fixed, this would stay at its first 128 KB too, and the heap would shrink and grow again several
    /// times in every frame.
    /// </summary>
    private const int KeptOnTop = 2 << 20;

    /// <summary>Call before any thread bakes.</summary>
    public static void Share()
    {
        Call(() => mallopt(MostHeapsOption, MostHeaps));
        Call(() => mallopt(OwnMappingOption, OwnMappingFrom));
        Call(() => mallopt(KeptOnTopOption, KeptOnTop));
    }

    /// <summary>Gives back to the system what is free in the heaps, after a burst of work such as the rehearsal.</summary>
    public static void GiveBack() => Call(() => malloc_trim(0));

    /// <summary>Another C library than the GNU one may not know these calls; then there is nothing to do.</summary>
    private static void Call(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            call();
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [LibraryImport(CLibrary)]
    private static partial int mallopt(int option, int value);

    [LibraryImport(CLibrary)]
    private static partial int malloc_trim(nuint keep);
}
