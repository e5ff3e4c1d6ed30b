using System.Numerics;

namespace Orvex.Engine.Animation.Playback;

/// <summary>A part's local pose before any animator moved it: what a part shows where no playing clip poses it.</summary>
internal readonly record struct BindPose(Vector3 Position, Quaternion Rotation);
