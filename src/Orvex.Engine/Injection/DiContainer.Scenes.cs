namespace Orvex.Engine.Injection;

public sealed partial class DiContainer
{
    private object FindSceneObject(Binding binding)
    {
        throw new InjectionException($"Cannot search the scenes for {TypeNames.Of(binding.ProducedType)}: this container has no world.");
    }
}
