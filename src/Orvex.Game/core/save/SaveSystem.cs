namespace Orvex;

/// <summary>Saves the storage when a save is requested.</summary>
public sealed class SaveSystem : InjectableFeature
{
    public SaveSystem(Contexts contexts)
        : base("Save System")
    {
        Add(new HandleSaveRequestSystem(contexts));
    }
}
