using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Creates the progress entity of every zone of every game mode: the first zone of a mode starts with level 0
/// unlocked, the others with nothing unlocked. Progress lives in memory only.
/// </summary>
public sealed class InitArenaSystem : IInitializeSystem
{
    private readonly Contexts _contexts;
    private ArenasGameModeConfig _arenasGameModeConfig;

    public InitArenaSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(ArenasGameModeConfig arenasGameModeConfig)
    {
        _arenasGameModeConfig = arenasGameModeConfig;
    }

    public void Initialize()
    {
        foreach (var mode in _arenasGameModeConfig.gameModeZones)
        {
            for (var zone = 0; zone < mode.zones.Count; zone++)
            {
                var entity = _contexts.meta.CreateEntity();
                entity.AddArenaGameMode(mode.gameMode);
                entity.AddMaxUnlockedLevel(zone == 0 ? 0 : -1);
                entity.AddArenaZone(zone);
            }
        }
    }
}
