using System.Diagnostics.CodeAnalysis;
using Orvex.Engine;

namespace Orvex.Common;

/// <summary>
/// Opens web pages in the device's browser. Only absolute http and https addresses are handed to the platform,
/// as one argument and without a shell, so a text from content can never start a program; anything else is
/// logged and ignored. The launcher is the world's <see cref="IUrlLauncher"/> service, else the desktop's browser.
/// </summary>
public static class OpenURL
{
    public const string StorePagePrefix = "market://details?id=";

    /// <summary>Opens the web page; returns whether it was handed to the platform.</summary>
    public static bool Open(World world, string url)
    {
        if (!IsWebAddress(url, out Uri? address))
        {
            world.Log.Warning($"OpenURL: \"{url}\" is not an http or https address and is not opened.");
            return false;
        }
        IUrlLauncher launcher = world.Services.TryGet(out IUrlLauncher? service) ? service : DesktopUrlLauncher.Instance;
        try
        {
            launcher.Open(address);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            world.Log.Warning($"OpenURL: \"{address}\" could not be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The application's store page ("market://details?id=" and the package id). Phones' stores open such links;
    /// a desktop has no store for them, so there the link is only logged.
    /// </summary>
    public static bool RateUs(World world, string id)
    {
        string link = StorePagePrefix + id;
        IUrlLauncher? launcher = world.Services.TryGet(out IUrlLauncher? service) ? service : null;
        if (launcher == null || !launcher.OpensStoreLinks)
        {
            world.Log.Info($"OpenURL: the store page \"{link}\" cannot be opened on this device.");
            return false;
        }
        launcher.OpenStoreLink(link);
        return true;
    }

    /// <summary>Whether the text is an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri? parsed))
            return false;
        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
            return false;
        address = parsed;
        return true;
    }
}

/// <summary>What opens addresses on a device: a browser for web pages, and on phones the store for store links.</summary>
public interface IUrlLauncher
{
    /// <summary>Opens a checked http or https address.</summary>
    void Open(Uri webAddress);

    bool OpensStoreLinks { get; }

    void OpenStoreLink(string link);
}
