using System.Numerics;
using Orvex.Engine.Feedbacks;

namespace Orvex.Game.Tests.Combat;

/// <summary>A feedback that writes down each time it begins: where, facing which way, how strongly.</summary>
public sealed class RecordingFeedback : Feedback
{
    public List<(Vector3 Position, Quaternion Rotation, float Intensity)> Plays { get; } = new();

    protected override void Begin() => Plays.Add((PlayPosition, PlayRotation, Intensity));
}
