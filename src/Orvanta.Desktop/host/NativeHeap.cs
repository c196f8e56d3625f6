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

    /// <summary>Has large blocks go back to the system as soon as they are freed.</summary>
    public static void KeepSmall()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out _))
        {
            SetOption(MapThreshold, 64 * 1024);
            SetOption(MostArenas, 4);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
