/*
 * Groups the grab systems into one feature, adding the taking of targets ahead of the setup,
 * movement, hold point and highlight systems.
 */
#nullable enable
namespace Orvex;

/// <summary>Grabbing, holding and highlighting grabbable objects.</summary>
public sealed class GrabablesSystem : InjectableFeature
{
    public GrabablesSystem(Contexts contexts)
    {
        Add(new GrabSystem(contexts));
        Add(new GrabbedSetupSystem(contexts));
        Add(new GrabbedMoveSystem(contexts));
        Add(new GrabForcePositionSystem(contexts));
        Add(new PlayerGrabHighlightSystem(contexts));
    }
}
