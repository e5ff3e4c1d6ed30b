namespace Orvex;

/// <summary>The first feature of every frame: makes the input entity once, captures the devices into it, and says whether play wants the pointer held.</summary>
public sealed class InputSystems : InjectableFeature
{
    public InputSystems(Contexts contexts)
    {
        Add(new InputInitializeSystem(contexts));
        Add(new CaptureInputSystem(contexts));
        Add(new PointerCaptureSystem(contexts));
    }
}
