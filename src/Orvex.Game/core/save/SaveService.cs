namespace Orvex;

/// <summary>Marks a finished cloud-save sync with a meta entity of its own.</summary>
public class SaveService
{
    private readonly Contexts _contexts;

    public SaveService(Contexts contexts)
    {
        _contexts = contexts ?? throw new ArgumentNullException(nameof(contexts));
    }

    public void SetCloudSaveComplete() => _contexts.meta.CreateEntity().flagCloudSaveSyncCompleted = true;
}
