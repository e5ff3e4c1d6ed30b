using System.Diagnostics;

namespace Orvex.Common;

/// <summary>Opens web pages with the desktop's own opener (xdg-open, open, or the Windows shell), the address as its only argument.</summary>
public sealed class DesktopUrlLauncher : IUrlLauncher
{
    public static readonly DesktopUrlLauncher Instance = new();

    public bool OpensStoreLinks => false;

    public void Open(Uri webAddress)
    {
        string address = webAddress.AbsoluteUri;
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo(address) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address);
        }
        using Process? process = Process.Start(start);
    }

    public void OpenStoreLink(string link) =>
        throw new InvalidOperationException("A desktop has no application store for store links.");
}
