#nullable enable
namespace Orvex;

/// <summary>
/// Crouched: a lower capsule and mesh and a slower move speed. After every motor update it tries the standing
/// capsule; while that would overlap something it stays low and refuses to be replaced, so the character cannot
/// stand up under a low ceiling. Entered only as what a slide turns into.
/// </summary>
public class CrouchStateConfig : CharacterHorizontalStateConfig
{
    public float crouchSizeHeightModifier = 0.5f;
    public float crouchSpeedModifier = 0.5f;

    public override void OnEnter()
    {
        if (characterController is not { } adapter)
        {
            return;
        }

        adapter.ModifyCapsuleHeight(crouchSizeHeightModifier);
        adapter.ModifyMeshHeight(crouchSizeHeightModifier);
        adapter.ModifyMoveSpeed(crouchSpeedModifier);
    }

    public override void AfterCharacterUpdate(float deltaTime)
    {
        if (characterController is not { } adapter)
        {
            return;
        }

        adapter.ResetCapsuleHeight();
        if (adapter.IsColliding())
        {
            adapter.ModifyCapsuleHeight(crouchSizeHeightModifier);
            canTransition = false;
        }
        else
        {
            canTransition = true;
        }
    }

    public override void OnExit()
    {
        characterController?.ResetCapsuleHeight();
        characterController?.ResetMeshHeight();
    }
}
