using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Orvanta.Engine;

/// <summary>
/// Reads files that someone else may have put in place: a pipe, a device or a link is refused rather than waited on
/// or read without end.
/// </summary>
public static partial class PlainFile
{
    private const string C = "libc";

    /// <summary>flock(2): shared, and failing at once rather than waiting; the same on every system.</summary>
    private const int SharedNow = 1 | 4;

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>The whole of an ordinary file.</summary>
    /// <param name="path">The file.</param>
    /// <param name="mostBytes">Past this the file counts as damaged.</param>
    /// <param name="throughLinks">Whether a symbolic link is followed to an ordinary file, or refused.</param>
    /// <exception cref="UnfitFileException">It is no ordinary file, or too large.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    public static byte[] Read(string path, int mostBytes, bool throughLinks = false)
    {
        using var stream = new FileStream(Open(path, throughLinks), FileAccess.Read, bufferSize: 0);
        if (!stream.CanSeek || File.GetAttributes(stream.SafeFileHandle).HasFlag(FileAttributes.Directory))
        {
            throw new UnfitFileException($"{path} is not an ordinary file.");
        }

        // One byte past the limit is read, rather than trust a length that a device does not give.
        var buffer = new byte[Math.Min(mostBytes + 1L, stream.Length + 1L)];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > mostBytes)
                {
                    throw new UnfitFileException($"{path} is larger than {mostBytes} bytes.");
                }

                Array.Resize(ref buffer, (int)Math.Min(mostBytes + 1L, buffer.Length * 2L));
            }

            var read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0)
            {
                return buffer[..filled];
            }

            filled += read;
        }
    }

    /// <summary>Has a folder's renames reach the disk, where the system can be asked to.</summary>
    public static void SyncFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = OpenDescriptor(path, Flags.Reading);
        if (folder >= 0)
        {
            _ = Sync(folder);
            _ = Close(folder);
        }
    }

    /// <summary>
    /// Gives every name in a folder that is no valid UTF-8, and so cannot be reached by its text, one that can: each
    /// stray byte becomes %XX. Returns the new names, and the faults met.
    /// </summary>
    public static unsafe List<string> RenameUndecodable(string folder, List<string> faults)
    {
        List<string> renamed = [];
        if (OperatingSystem.IsWindows() || NameOffset is not { } offset)
        {
            return renamed;
        }

        List<byte[]> undecodable = [];
        var listing = OpenFolder(folder);
        if (listing == 0)
        {
            faults.Add($"{folder} cannot be listed: error {Marshal.GetLastPInvokeError()}");
            return renamed;
        }

        try
        {
            for (var entry = NextEntry(listing); entry != 0; entry = NextEntry(listing))
            {
                var name = MemoryMarshal.CreateReadOnlySpanFromNullTerminated((byte*)entry + offset);
                if (!IsUtf8(name))
                {
                    undecodable.Add(name.ToArray());
                }
            }
        }
        finally
        {
            _ = CloseFolder(listing);
        }

        foreach (var name in undecodable)
        {
            var readable = Escape(name);
            var target = Enumerable.Range(0, int.MaxValue)
                .Select(n => Path.Combine(folder, n == 0 ? readable : $"{n}-{readable}"))
                .First(path => !Path.Exists(path));
            byte[] from = [.. Encoding.UTF8.GetBytes(folder + Path.DirectorySeparatorChar), .. name, 0];
            if (Rename(from, [.. Encoding.UTF8.GetBytes(target), 0]) == 0)
            {
                renamed.Add(target);
            }
            else
            {
                var error = Marshal.GetLastPInvokeError();
                faults.Add($"{Path.Combine(folder, readable)} cannot be renamed: error {error}");
            }
        }

        return renamed;
    }

    private static bool IsUtf8(ReadOnlySpan<byte> name)
    {
        try
        {
            StrictUtf8.GetCharCount(name);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>The valid stretches stay as they are, and each stray byte, and every %, is written as %XX.</summary>
    private static string Escape(byte[] name)
    {
        var text = new StringBuilder();
        var decoder = new UTF8Encoding(false, throwOnInvalidBytes: false);
        for (var start = 0; start < name.Length;)
        {
            var length = Enumerable.Range(1, Math.Min(4, name.Length - start))
                .FirstOrDefault(size => IsUtf8(name.AsSpan(start, size)) && name[start] != '%');
            if (length > 0)
            {
                text.Append(decoder.GetString(name, start, length));
                start += length;
            }
            else
            {
                text.Append($"%{name[start++]:X2}");
            }
        }

        return text.ToString();
    }

    private static SafeFileHandle Open(string path, bool throughLinks)
    {
        if (OperatingSystem.IsWindows())
        {
            if (!throughLinks && new FileInfo(path).LinkTarget is not null)
            {
                throw new UnfitFileException($"{path} is a link.");
            }

            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }

        // Without waiting, so that a pipe with no writer does not hold the reader.
        var descriptor = OpenDescriptor(path, Flags.Reading | (throughLinks ? 0 : Flags.NoFollow));
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw !Path.Exists(path) ? new FileNotFoundException($"{path} is gone.")
                : new FileInfo(path).LinkTarget is not null ? new UnfitFileException($"{path} is a link.")
                : new IOException($"{path} cannot be opened: error {error}");
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);

        // Shared and without waiting, as the runtime's own files take it, so that one held whole is left alone.
        if (Lock(descriptor, SharedNow) != 0)
        {
            handle.Dispose();
            throw new IOException($"{path} is held by another program.");
        }

        return handle;
    }

    /// <summary>Where a folder entry's name begins, on the systems whose layout is known.</summary>
    private static int? NameOffset =>
        !Environment.Is64BitProcess ? null
        : OperatingSystem.IsLinux() ? 19
        : OperatingSystem.IsMacOS() ? 21
        : null;

    [LibraryImport(C, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenDescriptor(string path, int flags);

    [LibraryImport(C, EntryPoint = "flock")]
    private static partial int Lock(int descriptor, int operation);

    [LibraryImport(C, EntryPoint = "fsync")]
    private static partial int Sync(int descriptor);

    [LibraryImport(C, EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport(C, EntryPoint = "opendir", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenFolder(string path);

    [LibraryImport(C, EntryPoint = "readdir")]
    private static partial nint NextEntry(nint folder);

    [LibraryImport(C, EntryPoint = "closedir")]
    private static partial int CloseFolder(nint folder);

    [LibraryImport(C, EntryPoint = "rename", SetLastError = true)]
    private static partial int Rename(byte[] from, byte[] to);

    /// <summary>The flags of open(2) that differ between systems.</summary>
    private static class Flags
    {
        /// <summary>Read only, without waiting for a writer, and not handed to child processes.</summary>
        public static readonly int Reading = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000;

        public static readonly int NoFollow = OperatingSystem.IsMacOS() ? 0x100
            : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000
            : 0x20000;
    }
}

/// <summary>A file that is there, but will never do: a pipe, a device, a link, or one far too large.</summary>
public sealed class UnfitFileException(string message) : IOException(message);
