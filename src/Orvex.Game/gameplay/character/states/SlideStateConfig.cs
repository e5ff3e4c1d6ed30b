#nullable enable
using System.Numerics;
using System.Text.Json.Serialization;
using Orvex.Engine.Mathematics;

namespace Orvex;

/// <summary>
/// A slide: a low capsule and mesh, the move speed left by the state before times <see cref="slideSpeedModifier"/>,
/// and a drag that grows along <see cref="slideDragCurve"/> (times <see cref="slideDragStrength"/>) over the slide's
/// seconds. Once the speed along the camera's forward has fallen to <see cref="slideStopSpeed"/>, the slide puts
/// <see cref="afterSlideState"/> into its own slot at the next step: the request path would be overwritten by the
/// player's every-step move request and a blocked request would never end the slide.
/// </summary>
public class SlideStateConfig : CharacterHorizontalStateConfig
{
    public float slideSpeedModifier = 2f;
    public float slideDragStrength = 40f;
    public float slideStopSpeed = 2f;
    public float slideCapsuleHeightModifier = 0.5f;
    public Curve slideDragCurve = new();

    /// <summary>Writes the velocity before and after the drag to the log every physics step; for tuning only.</summary>
    public bool logVelocity;

    [JsonIgnore] public CharacterHorizontalStateConfig? afterSlideState;

    [JsonIgnore] public float _slideTime;
    [JsonIgnore] private bool _stopped;

    public override void OnEnter()
    {
        _slideTime = 0f;
        _stopped = false;
        if (characterController is not { } adapter)
        {
            return;
        }

        adapter.ModifyCapsuleHeight(slideCapsuleHeightModifier);
        adapter.ModifyMeshHeight(slideCapsuleHeightModifier);
        adapter.ModifyMoveSpeed(slideSpeedModifier);
    }

    public override void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        if (characterController is not { } adapter)
        {
            return;
        }

        if (logVelocity)
        {
            adapter.Log.Info("Velo before {0}", currentVelocity);
        }

        adapter.SetDrag(slideDragCurve.Evaluate(_slideTime) * slideDragStrength);
        _slideTime += deltaTime;
        currentVelocity *= 1f / (1f + (adapter.GetDrag() * deltaTime));
        if (logVelocity)
        {
            adapter.Log.Info("Velo after {0}", currentVelocity);
        }

        if (slideStopSpeed >= adapter.GetForwardVelocity())
        {
            _stopped = true;
        }
    }

    /// <summary>Ends the slide once it has slowed down, with the after-slide state set straight into the slot.</summary>
    public override void Execute()
    {
        if (!_stopped || afterSlideState is null || contexts is null || character is not { hasCharacterHorizontalState: true } owner
            || characterController is null)
        {
            return;
        }

        _stopped = false;
        var next = owner.StateInstanceOf(afterSlideState, contexts);
        var slot = owner.characterHorizontalState.value;
        CharacterStateFactory.SetState(contexts, slot, next, characterController.Time.Time);

        // Entered at once: the slide's exit gave back the standing capsule, which must not stand a step under a low ceiling.
        CharacterStateFactory.StateInitialization(slot, owner);
    }

    public override void OnExit()
    {
        characterController?.ResetCapsuleHeight();
        characterController?.ResetMeshHeight();
    }
}
