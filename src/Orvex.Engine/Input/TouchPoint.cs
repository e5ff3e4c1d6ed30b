using System.Numerics;

namespace Orvex.Engine.Input;

/// <summary>One finger on the screen: a stable id while it stays down, and its position in screen pixels (origin bottom-left, y up).</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
