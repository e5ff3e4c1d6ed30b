using Orvex.Common;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>The game's own developer-console commands, registered when the behaviour starts.</summary>
public class ConsoleCommands : Behaviour
{
    [Inject]
    private IStorageService _storageService;

    protected override void Start() => DeveloperConsole.Of(World).Register(this);

    protected override void OnDestroy() => DeveloperConsole.Of(World).Unregister(this);

    /// <summary>Forgets every stored setting: the storage is emptied and every key of the preference store deleted.</summary>
    [ConsoleCommand]
    public void ResetGame() => _storageService.Clear();
}
