using System.Numerics;

namespace Orvex.Engine.Input;

/// <summary>Turns device screen positions (origin top-left, y down) into the engine's (origin bottom-left, y up) and back.</summary>
public static class ScreenCoordinates
{
    public static Vector2 FromTopLeft(Vector2 devicePosition, float screenHeight) =>
        new(devicePosition.X, screenHeight - devicePosition.Y);

    public static Vector2 ToTopLeft(Vector2 enginePosition, float screenHeight) =>
        new(enginePosition.X, screenHeight - enginePosition.Y);

    public static Vector2 DeltaFromTopLeft(Vector2 deviceDelta) => new(deviceDelta.X, -deviceDelta.Y);
}
