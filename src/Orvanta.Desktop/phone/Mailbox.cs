using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Desktop;

/// <summary>A notification file that is due, named by its folder and file, with a stamp of its name and text.</summary>
public sealed record Letter(string Path, string Name, NotificationFile Notification, string Stamp);

/// <summary>
/// A folder of notification files, looked over on a thread other than the game's, one look at a time. A file is read
/// once while it stays as it is, and only so many are read in a look; one that will not read is set aside once it
/// has stopped changing, since its writer may only have paused.
/// </summary>
public sealed class Mailbox(string folder)
{
    /// <summary>A few milliseconds of reading: an inbox flooded with files is taken in over several looks.</summary>
    public const int MostReadsALook = 64;

    /// <summary>How many looks a file that will not read must stay the same before it is set aside.</summary>
    public const int QuietLooks = 5;

    private readonly Dictionary<string, Entry> known = new(StringComparer.Ordinal);
    private readonly HashSet<string> unreachable = new(StringComparer.Ordinal);

    /// <summary>The names of the files that were in the folder at the last look, if there was one.</summary>
    public IReadOnlySet<string>? Present { get; private set; }

    /// <summary>
    /// Looks the folder over, and returns the first file that is due and was not returned before, if there is one.
    /// </summary>
    /// <param name="nowUtc">The time against which a file is due.</param>
    /// <param name="dropBeforeUtc">Files that came due before this are deleted instead.</param>
    /// <param name="warnings">Hears of files that are set aside or cannot be reached.</param>
    public Letter? Look(DateTime nowUtc, DateTime dropBeforeUtc, List<string> warnings)
    {
        var files = List(warnings);
        var listed = new HashSet<string>(files.Select(file => file.FullName), StringComparer.Ordinal);
        Present = new HashSet<string>(files.Select(NameOf), StringComparer.Ordinal);
        foreach (var path in known.Keys.Where(path => !listed.Contains(path)).ToList())
        {
            known.Remove(path);
        }

        Letter? found = null;
        var reads = 0;
        foreach (var file in files)
        {
            var path = file.FullName;
            var stamp = (file.Length, file.LastWriteTimeUtc);
            if (known.GetValueOrDefault(path) is { } entry && entry.Stamp == stamp)
            {
                if (entry.IsSettled || (entry.Fault is null && entry.DueUtc > nowUtc))
                {
                    continue;
                }

                if (entry.Fault is { } fault)
                {
                    if (++entry.QuietLooks >= QuietLooks)
                    {
                        warnings.Add($"The notification {path} is broken: {fault} {Files.SetAside(path)}");
                        entry.IsSettled = true;
                    }

                    continue;
                }
            }

            if (reads++ >= MostReadsALook)
            {
                continue;
            }

            try
            {
                var text = PlainFile.Read(path, NotificationFile.MostBytes);
                var notification = NotificationFile.Parse(text);
                var read = known[path] = new Entry(stamp, notification.SendAfterUtc, null);
                if (notification.SendAfterUtc < dropBeforeUtc)
                {
                    File.Delete(path);
                    read.IsSettled = true;
                }
                else if (found is null && notification.SendAfterUtc <= nowUtc)
                {
                    found = new Letter(path, NameOf(file), notification, StampOf(path, text));
                    read.IsSettled = true;
                }
            }
            catch (FileNotFoundException)
            {
                known.Remove(path);
            }
            catch (Exception error) when (error is FormatException || error.IsFileFault)
            {
                known[path] = new Entry(stamp, DateTime.MaxValue, error.Message);
            }
        }

        return found;
    }

    private string NameOf(FileInfo file) => $"{Path.GetFileName(folder)}/{file.Name}";

    private static string StampOf(string path, byte[] text) =>
        Convert.ToHexStringLower(SHA256.HashData([.. Encoding.UTF8.GetBytes(Path.GetFileName(path)), 0, .. text]))
            [..16];

    /// <summary>The files by name. One whose name cannot be read as text is first renamed, so that it can be.</summary>
    private List<FileInfo> List(List<string> warnings)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                return [];
            }

            var files = new DirectoryInfo(folder).EnumerateFiles("*.json").ToList();
            var undecodable = files
                .Where(file => !file.Exists && file.Name.Contains('\uFFFD') && unreachable.Add(file.FullName))
                .ToList();
            if (undecodable.Count > 0)
            {
                List<string> faults = [];
                foreach (var renamed in PlainFile.RenameUndecodable(folder, faults))
                {
                    warnings.Add($"A notification's name could not be read, so it is now {renamed}.");
                }

                warnings.AddRange(faults);
                files = new DirectoryInfo(folder).EnumerateFiles("*.json").ToList();
            }

            return [.. files.Where(file => file.Exists).OrderBy(file => file.FullName, StringComparer.Ordinal)];
        }
        catch (Exception error) when (error.IsFileFault)
        {
            warnings.Add($"Notifications: {error.Message}");
            return [];
        }
    }

    private sealed record Entry((long Length, DateTime Written) Stamp, DateTime DueUtc, string? Fault)
    {
        public int QuietLooks { get; set; }

        /// <summary>Offered, deleted or set aside: nothing more is done with it while it stays the same.</summary>
        public bool IsSettled { get; set; }
    }
}
