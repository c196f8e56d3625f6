/*
 * Tells from the header bytes of each launcher and native library which processors it has code
 * for, and compares that with the system the build is for; the fonts need only exist. Machines
 * does the reading, so no build has to be started and one for another system can be checked as
 * well.
 */
using System.Buffers.Binary;

namespace Orvanta.Tests;

/// <summary>The builds for players, published one after another from the same clone.</summary>
public sealed class PublishedBuildTests
{
    [PublishedFact]
    public void Each_build_carries_its_own_launcher_libraries_and_type()
    {
        string[] unix = ["libSDL3", "libSkiaSharp", "libHarfBuzzSharp"];
        (string System, string Machine, string[] Files)[] builds =
        [
            ("linux-x64", "x64", ["Orvanta", .. unix.Select(name => name + ".so")]),
            ("win-x64", "x64", ["Orvanta.exe", "SDL3.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll"]),
            ("osx-arm64", "arm64", ["Orvanta", .. unix.Select(name => name + ".dylib")]),
            ("osx-x64", "x64", ["Orvanta", .. unix.Select(name => name + ".dylib")]),
        ];
        foreach (var (system, machine, files) in builds)
        {
            var build = PublishedFactAttribute.Build(system)!;
            // A universal library lists several processors, so it can satisfy both osx rows.
            Assert.All(files, file => Assert.Contains(machine, Machines(Path.Combine(build, file))));
            Assert.All(
                ["Comfortaa-Regular.ttf", "Comfortaa-Bold.ttf", "wqy-microhei.ttc"],
                font => Assert.True(File.Exists(Path.Combine(build, "fonts", font)), $"{system}: {font}"));
        }
    }

    /// <summary>The processors that a program or library has code for: one, or several in a universal Mach-O.</summary>
    private static string[] Machines(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // One table serves ELF, PE and Mach-O, in that order within each row. An unknown code
        // comes back as hex, so that a failed assertion shows it.
        static string Name(uint code) => code switch
        {
            0x3E or 0x8664 or 0x01000007 => "x64",
            0xB7 or 0xAA64 or 0x0100000C => "arm64",
            _ => $"0x{code:x}",
        };

        // The magic is read big-endian to match the bytes as they lie in the file; later fields
        // follow each format's own byte order. Universal entries take 20 bytes each from offset 8,
        // so the second starts at 28. A PE file keeps its header's offset at 0x3C, and the machine
        // follows a 4-byte signature: 0x80 leads to 0x84. Anything else gives an empty list, which
        // fails the caller's assertion.
        return BinaryPrimitives.ReadUInt32BigEndian(bytes) switch
        {
            0x7F454C46 => [Name(BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(0x12)))],
            0xCFFAEDFE => [Name(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4)))],
            0xCAFEBABE => [.. Enumerable.Range(0, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4)))
                .Select(at => Name(BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8 + (at * 20)))))],
            _ when bytes is [(byte)'M', (byte)'Z', ..] => [Name(BinaryPrimitives.ReadUInt16LittleEndian(
                bytes.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(0x3C)) + 4)))],
            _ => [],
        };
    }
}
