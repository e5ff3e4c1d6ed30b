/*
 * Names why a host's loop ends; None keeps it running.
 */
namespace Orvex.Engine.Raylib.Hosting;

internal enum QuitReason
{
    None,
    WindowClosed,
    QuitRequested,
    TimeUp,
    Interrupted,
}
