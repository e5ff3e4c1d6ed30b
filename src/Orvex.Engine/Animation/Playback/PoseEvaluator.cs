using System.Numerics;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Animation.Playback;

/// <summary>
/// Poses the parts of a segmented model from the layers' playing states. The first layer's states are mixed by their
/// weights, parts they leave out keep their bind pose; each later layer then overrides the parts its states pose,
/// by the layer's weight and within its mask. Only the channels some clip of the controller animates are written.
/// </summary>
internal sealed class PoseEvaluator
{
    private readonly ControllerPlan plan;
    private readonly Transform?[] targets;
    private readonly Vector3[] bindPositions;
    private readonly Quaternion[] bindRotations;
    private readonly Vector3[] positions;
    private readonly Quaternion[] rotations;
    private readonly Vector3[] positionSum;
    private readonly float[] positionWeight;
    private readonly Quaternion[] rotationSum;
    private readonly float[] rotationWeight;

    public PoseEvaluator(ControllerPlan plan)
    {
        this.plan = plan;
        int count = plan.Paths.Length;
        targets = new Transform?[count];
        bindPositions = new Vector3[count];
        bindRotations = new Quaternion[count];
        positions = new Vector3[count];
        rotations = new Quaternion[count];
        positionSum = new Vector3[count];
        positionWeight = new float[count];
        rotationSum = new Quaternion[count];
        rotationWeight = new float[count];
    }

    public bool IsBound { get; private set; }

    /// <summary>
    /// Finds every part by its path below <paramref name="root"/> and keeps its bind pose (the one first seen by this
    /// animator, so a later controller does not take an animated pose for it); parts only an earlier controller posed
    /// get their bind pose back. Missing parts are reported once each.
    /// </summary>
    public void Bind(Transform root, Dictionary<Transform, BindPose> knownBindPoses, Action<string> reportMissing)
    {
        for (int p = 0; p < targets.Length; p++)
        {
            var path = plan.Paths[p];
            var target = path.Length == 0 ? root : root.Find(path);
            targets[p] = target;
            if (target is null)
            {
                reportMissing(path);
                continue;
            }

            if (!knownBindPoses.TryGetValue(target, out var bind))
            {
                bind = new BindPose(target.LocalPosition, target.LocalRotation);
                knownBindPoses.Add(target, bind);
            }

            bindPositions[p] = bind.Position;
            bindRotations[p] = bind.Rotation;
        }

        RestoreOthers(knownBindPoses);
        IsBound = true;
    }

    /// <summary>Parts an earlier controller of this animator posed and this one does not go back to their bind pose.</summary>
    private void RestoreOthers(Dictionary<Transform, BindPose> knownBindPoses)
    {
        var posed = new HashSet<Transform>(ReferenceEqualityComparer.Instance);
        foreach (var target in targets)
        {
            if (target is not null)
            {
                posed.Add(target);
            }
        }

        foreach (var (part, bind) in knownBindPoses)
        {
            if (!posed.Contains(part) && !part.IsDestroyed)
            {
                part.LocalPosition = bind.Position;
                part.LocalRotation = bind.Rotation;
            }
        }
    }

    /// <summary>The parts are looked up again at the next step (after the animator was reset).</summary>
    public void Unbind() => IsBound = false;

    public void Evaluate(AnimatorRuntime runtime, LayerPlayback[] layers)
    {
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            float layerWeight = i == 0 ? 1f : layer.Plan.Weight;
            if (layerWeight <= 0f)
            {
                continue;
            }

            Clear();
            float nextWeight = layer.TransitionWeight;
            var states = layer.Plan.States;
            Accumulate(runtime, states[layer.Current.State], layer.Current.Time, 1f - nextWeight);
            if (layer.InTransition)
            {
                Accumulate(runtime, states[layer.Next.State], layer.Next.Time, nextWeight);
            }

            if (i == 0)
            {
                ComposeBase();
            }
            else
            {
                ComposeOver(layerWeight, layer.Plan.Mask);
            }
        }
    }

    public void Write()
    {
        for (int p = 0; p < targets.Length; p++)
        {
            var target = targets[p];
            if (target is null || target.IsDestroyed)
            {
                continue;
            }

            if (plan.AnimatesPosition[p])
            {
                target.LocalPosition = positions[p];
            }

            if (plan.AnimatesRotation[p])
            {
                target.LocalRotation = rotations[p];
            }
        }
    }

    private void Clear()
    {
        Array.Clear(positionSum);
        Array.Clear(positionWeight);
        Array.Clear(rotationSum);
        Array.Clear(rotationWeight);
    }

    private void Accumulate(AnimatorRuntime runtime, StatePlan state, double normalizedTime, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }

        if (state.Clip is { } clip)
        {
            AccumulateClip(clip, normalizedTime, weight);
        }
        else if (state.Blend is { } blend)
        {
            var weights = runtime.BlendWeightsOf(blend);
            for (int c = 0; c < blend.Clips.Length; c++)
            {
                if (weights[c] > 0f)
                {
                    AccumulateClip(blend.Clips[c], normalizedTime, weight * weights[c]);
                }
            }
        }
    }

    private void AccumulateClip(ClipPlan clip, double normalizedTime, float weight)
    {
        float time = ClipTime(clip.Clip.Length, clip.Clip.IsLooping, normalizedTime);
        var tracks = clip.Clip.TrackArray;
        for (int t = 0; t < tracks.Length; t++)
        {
            var track = tracks[t];
            int p = clip.TrackPaths[t];
            if (track.HasPosition)
            {
                positionSum[p] += track.SamplePosition(time) * weight;
                positionWeight[p] += weight;
            }

            if (track.HasRotation)
            {
                var q = track.SampleRotation(time);
                if (Quaternion.Dot(q, bindRotations[p]) < 0f)
                {
                    q = Quaternion.Negate(q);
                }

                rotationSum[p] += q * weight;
                rotationWeight[p] += weight;
            }
        }
    }

    private void ComposeBase()
    {
        for (int p = 0; p < targets.Length; p++)
        {
            float restPosition = Math.Max(0f, 1f - positionWeight[p]);
            positions[p] = positionSum[p] + bindPositions[p] * restPosition;
            float restRotation = Math.Max(0f, 1f - rotationWeight[p]);
            rotations[p] = Normalized(rotationSum[p] + bindRotations[p] * restRotation, bindRotations[p]);
        }
    }

    private void ComposeOver(float layerWeight, bool[]? mask)
    {
        for (int p = 0; p < targets.Length; p++)
        {
            if (mask is not null && !mask[p])
            {
                continue;
            }

            float wp = positionWeight[p];
            if (wp > 0f)
            {
                positions[p] = Vector3.Lerp(positions[p], positionSum[p] / wp, layerWeight * Math.Min(1f, wp));
            }

            float wr = rotationWeight[p];
            if (wr > 0f)
            {
                var q = Normalized(rotationSum[p], rotations[p]);
                rotations[p] = Quaternion.Slerp(rotations[p], q, layerWeight * Math.Min(1f, wr));
            }
        }
    }

    /// <summary>Clip-local seconds for a state's normalized time: wrapped when the clip loops, held at the end when not.</summary>
    internal static float ClipTime(float length, bool looping, double normalizedTime)
    {
        double cycle = looping ? normalizedTime - Math.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0d, 1d);
        return (float)(cycle * length);
    }

    private static Quaternion Normalized(Quaternion sum, Quaternion fallback)
    {
        float lengthSquared = sum.LengthSquared();
        return lengthSquared > 1e-12f ? Quaternion.Normalize(sum) : fallback;
    }
}
