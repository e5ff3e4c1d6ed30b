/*
 * Holds the backend's name as a compile-time constant, copied into callers when built.
 */
namespace Orvex.Engine.Raylib;

public static class BackendInfo
{
    public const string Name = "Raylib desktop backend";
}
