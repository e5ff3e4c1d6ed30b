using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>On entering the main menu, looks up the current zone's progress; progress is kept as it is.</summary>
public sealed class ResetMaxUnlockedLevelSystem : EnterGameStateSystem
{
    private ArenaService _arenaService;

    public ResetMaxUnlockedLevelSystem(Contexts contexts)
        : base(contexts, GameState.MainMenu)
    {
    }

    [Inject]
    public void Init(ArenaService arenaService)
    {
        _arenaService = arenaService;
    }

    protected override void OnEnter(GameState previous)
    {
        _arenaService.GetCurrentZoneEntity();
    }
}
