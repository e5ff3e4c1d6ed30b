using System.Numerics;

namespace Orvex.Engine.Animation.Clips;

/// <summary>A local position at a time of the clip, in seconds.</summary>
public readonly record struct PositionKey(float Time, Vector3 Value) : ITimedKey;

/// <summary>A local rotation at a time of the clip, in seconds.</summary>
public readonly record struct RotationKey(float Time, Quaternion Value) : ITimedKey;

/// <summary>What key lookups need of a key: its time.</summary>
internal interface ITimedKey
{
    float Time { get; }
}
