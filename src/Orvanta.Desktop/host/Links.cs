using System.ComponentModel;
using System.Diagnostics;

namespace Orvanta.Desktop;

/// <summary>Opens web addresses, store addresses and the shipped pages, and nothing else.</summary>
/// <param name="launch">Hands an address to the system, and tells whether something opened it.</param>
/// <param name="warn">Hears of a link that did not open, on any thread.</param>
public sealed class Links(Func<string, Task<bool>> launch, Action<string> warn)
{
    /// <summary>Where a store address leads on a system that has no store.</summary>
    private const string NoStorePage = "pages/about.html";

    private static readonly string[] Schemes = ["http", "https", "market"];

    /// <summary>The address to hand to the system, if the link is of an allowed kind.</summary>
    public static Uri? Resolve(string address)
    {
        if (address.Split('/') is ["pages", var name]
            && name == Path.GetFileName(name)
            && Path.GetExtension(name) == ".html")
        {
            var page = Path.Combine(AppContext.BaseDirectory, "pages", name);
            return File.Exists(page) ? new Uri(page) : null;
        }

        return Uri.TryCreate(address, UriKind.Absolute, out var uri) && Schemes.Contains(uri.Scheme) ? uri : null;
    }

    /// <summary>
    /// The system's own opener, as each documents it: on Windows the shell, which fails when no program is registered
    /// for the address; elsewhere open or xdg-open, whose exit code tells. The address is a single argument, which no
    /// command line reads.
    /// </summary>
    public static async Task<bool> LaunchWithSystem(string address)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                Process.Start(new ProcessStartInfo(address) { UseShellExecute = true })?.Dispose();
                return true;
            }

            using var opener = Process.Start(new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address]))!;
            await opener.WaitForExitAsync();
            return opener.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    public async Task Open(string address)
    {
        if (Resolve(address) is not { } uri)
        {
            warn($"The link {address} is not of a kind that the game opens.");
        }
        else if (!await launch(uri.AbsoluteUri))
        {
            warn($"Nothing on this system could open {uri.AbsoluteUri}.");
            if (uri.Scheme == "market")
            {
                await Open(NoStorePage);
            }
        }
    }
}
