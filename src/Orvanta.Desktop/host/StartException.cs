using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvanta.Desktop;

/// <summary>Why the game cannot start, in one line for the player.</summary>
public sealed partial class StartException(string message) : Exception(message)
{
    /// <summary>
    /// Says why in the console, and on Windows, where the game is a windowed program with no console of its own, in a
    /// message box as well.
    /// </summary>
    public static unsafe void Tell(string message)
    {
        Console.Error.WriteLine(message);
        if (OperatingSystem.IsWindows() && ConsoleWindow() == 0)
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Orvanta", message, null);
        }
    }

    [LibraryImport("kernel32.dll", EntryPoint = "GetConsoleWindow")]
    private static partial nint ConsoleWindow();
}
