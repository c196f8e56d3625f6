/*
 * Checks the finished Windows program, first by reading its file and fonts, then by running it
 * under Wine through the same RunningGame helper as on the desktop. Repeat with an empty action
 * serves as a plain wait for a log message or a window. The runs in a test share one temporary
 * home, which is what makes a second copy collide with the first.
 */
using System.Buffers.Binary;
using static Orvanta.Tests.RunningGame;

namespace Orvanta.Tests;

/// <summary>The Windows build as a player gets it, started under Wine with nothing set for it.</summary>
[Collection(RunningGame.OnTheScreen)]
public sealed class WindowsBuildTests : IDisposable
{
    private readonly TempFolder home = new();

    private static string Build => WineFactAttribute.WindowsBuild!;

    private static string Program => Path.Combine(Build, "Orvanta.exe");

    [WineFact]
    public void It_is_a_windowed_program_that_carries_its_type()
    {
        const int Windowed = 2;
        var program = File.ReadAllBytes(Program);
        // The four bytes at 0x3C give the offset of the PE header. The subsystem field lies 0x5C
        // after it: 4 bytes of signature, 20 of file header and 68 into the optional header.
        var header = BinaryPrimitives.ReadInt32LittleEndian(program.AsSpan(0x3C));
        Assert.Equal(Windowed, BinaryPrimitives.ReadUInt16LittleEndian(program.AsSpan(header + 0x5C)));
        Assert.All(
            ["Comfortaa-Regular.ttf", "Comfortaa-Bold.ttf", "Comfortaa.copyright", "wqy-microhei.ttc", "wqy-microhei.copyright"],
            font => Assert.True(File.Exists(Path.Combine(Build, "fonts", font)), font));
    }

    [WineFact]
    public void It_plays_the_first_door_and_is_still_there_after_it()
    {
        using var game = UnderWine(home, Program);
        Repeat(() => { }, () => game.Log().Contains(DesktopGame.FirstPictureMessage), "the first picture shows");
        game.OpenTheFirstDoor();

        // The pause lets a crash that comes shortly after the door show itself.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        Assert.True(game.IsRunning);
        Assert.DoesNotContain("Error", game.Log());
    }

    [WineFact]
    public void A_second_copy_says_so_in_a_message_box()
    {
        using var first = UnderWine(home, Program);
        // The first copy must be up before the second starts, or it would be open which of them
        // finds the data taken.
        Repeat(() => { }, () => first.Log().Contains(DesktopGame.FirstPictureMessage), "the first copy is up");
        using var second = UnderWine(home, Program);
        // An early exit ends the wait as well, so the next assertion can report it at once instead
        // of after a timeout.
        Repeat(() => { }, () => second.HasWindow || !second.IsRunning, "the message box shows");
        Assert.True(second.IsRunning, "It waits for the message box to be answered.");
        // Return is sent again until the process ends, since a press that comes before the box
        // takes keys would be lost.
        Repeat(() => second.Press("Return"), () => !second.IsRunning, "the message box is answered");

        var (code, errors) = second.Outcome();
        Assert.Equal(1, code);
        Assert.Contains("Orvanta is already running", errors);
    }

    public void Dispose() => home.Dispose();
}
