#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Haptics;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Turns each vibration request of the step into one impact of the device, while the player's vibration option is
/// on (the last Vibrations pair of the game options decides; no pair means off). Two requests on two input
/// entities vibrate twice, in the order collected; a request replaced on one entity vibrates once.
/// </summary>
public sealed class HapticExecuteSystem : ReactiveSystem<InputEntity>
{
    private readonly Contexts _contexts;

    [Inject] private HapticsService _haptics = null!;

    public HapticExecuteSystem(Contexts contexts)
        : base(contexts.input)
    {
        _contexts = contexts;
    }

    public static HapticType CalculateStrength(HapticStrength strength) => strength switch
    {
        HapticStrength.High => HapticType.HeavyImpact,
        HapticStrength.Medium => HapticType.MediumImpact,
        _ => HapticType.LightImpact,
    };

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.Haptic);

    protected override bool Filter(InputEntity entity) => entity.hasHaptic && VibrationsOn();

    protected override void Execute(List<InputEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            _haptics.Play(CalculateStrength(entities[i].haptic.value));
        }
    }

    private bool VibrationsOn()
    {
        MetaContext meta = _contexts.meta;
        if (!meta.hasGameOptions || meta.gameOptions.toggles is not { } toggles)
        {
            return false;
        }

        bool on = false;
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].option == GameOption.Vibrations)
            {
                on = toggles[i].value;
            }
        }

        return on;
    }
}
