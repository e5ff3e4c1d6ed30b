/*
 * Reaches the X server in two ways. FindAsync polls xdotool until a window with the title exists
 * and returns its id; RequestClose takes that id, opens an Xlib connection of its own and posts a
 * close message to the window. The game is thus asked to shut down by itself, which lets the tests
 * check its exit code and log.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvex.EndToEnd.Tests;

/// <summary>Finds a window on the X display (with xdotool) and asks it to close as a window manager would.</summary>
public static partial class X11Window
{
    private const int ClientMessage = 33;

    /// <summary>
    /// Looks in these two folders only, not along PATH.
    /// </summary>
    public static bool ToolsAvailable => File.Exists("/usr/bin/xdotool") || File.Exists("/usr/local/bin/xdotool");

    /// <summary>The id of the first window titled exactly <paramref name="title"/>, waiting up to <paramref name="timeout"/>.</summary>
    public static async Task<ulong> FindAsync(string title, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // xdotool reads the name as a regular expression; the anchors keep a longer title that
            // contains this one from matching.
            foreach (string arg in new[] { "search", "--name", $"^{title}$" })
            {
                start.ArgumentList.Add(arg);
            }

            using Process search = Process.Start(start)!;
            string found = await search.StandardOutput.ReadToEndAsync();
            await search.WaitForExitAsync();
            // Before the window exists the output is empty, so first is null and the loop tries
            // again after 200 ms.
            string? first = found.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (first is not null && ulong.TryParse(first, out ulong id))
            {
                return id;
            }

            await Task.Delay(200);
        }

        throw new TimeoutException($"No window titled '{title}' appeared within {timeout.TotalSeconds} s.");
    }

    /// <summary>Sends WM_DELETE_WINDOW, what the close button of a window manager sends.</summary>
    public static void RequestClose(ulong window)
    {
        // A null name makes Xlib use the DISPLAY environment variable.
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "Cannot open the X display.");
        try
        {
            var message = new XClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", false),
            };
            // With an empty event mask the event goes to the client that created the window.
            // XSendEvent returns zero on failure.
            Assert.NotEqual(0, XSendEvent(display, window, false, 0, ref message));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Follows Xlib's XClientMessageEvent where a C long has 8 bytes. The size is that of the whole
    /// XEvent union, 24 × 8 = 192, because XSendEvent takes a pointer to an XEvent. The gap from 4
    /// to 32 holds the serial, send_event and display fields, left at zero.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    /// <summary>
    /// With onlyIfExists false, the server creates the atom if no client has named it yet.
    /// </summary>
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, ref XClientMessageEvent message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
