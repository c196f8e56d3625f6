using System.Runtime.InteropServices;

namespace Orvanta.Desktop;

/// <summary>
/// Left to itself, the C library on Linux keeps the memory of freed bitmaps, in a heap for each thread that ever
/// painted one.
/// </summary>
internal static partial class NativeHeap
{
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

    private static readonly bool IsGlibc = NativeLibrary.TryLoad("libc.so.6", out _);

    /// <summary>Has large blocks go back to the system as soon as they are freed.</summary>
    public static void KeepSmall()
    {
        if (IsGlibc)
        {
            SetOption(MapThreshold, 64 * 1024);
            SetOption(MostArenas, 4);
        }
    }

    /// <summary>Gives the system back what the heaps hold free, which a long game would otherwise gather.</summary>
    public static void Trim()
    {
        if (IsGlibc)
        {
            _ = ReturnFree(0);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int ReturnFree(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
