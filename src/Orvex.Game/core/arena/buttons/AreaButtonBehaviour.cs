/*
 * Ties one zone-map button to its zone's progress entity and to the request for gameplay.
 * Injection finds the entity, subscribes the button and calls the listener method once by hand, so
 * hooking up the tap and colouring happen at once and again on later progress events. Destruction
 * undoes the subscription.
 */
#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Selectables;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// A level on the zone map: a tap makes its level the current one and requests gameplay. Every level can be
/// started, locked or not; the button listens to its zone's progress and always shows the unlocked colour.
/// </summary>
public class AreaButtonBehaviour : Behaviour, IMaxUnlockedLevelListener
{
    public GameMode gameMode = GameMode.Default;
    public int zone;
    public int level;
    public Color unlockedColor = Color.White;
    public Color completedColor = Color.White;
    public Color defaultColor = Color.White;
    public Image image;

    private Contexts _contexts;
    private ArenaService _arenaService;
    private GameModeService _gameModeService;
    private GameStateService _gameStateService;
    [OwnedState]
    private MetaEntity _zoneEntity;
    private bool _registered;

    [Inject]
    public void Init(Contexts contexts, ArenaService arenaService, GameModeService gameModeService, GameStateService gameStateService)
    {
        _contexts = contexts;
        _arenaService = arenaService;
        _gameModeService = gameModeService;
        _gameStateService = gameStateService;
        // Null when the service has no entity for this zone and mode; the button then gets no
        // progress events, but the direct call below, with -1, still makes it tappable.
        _zoneEntity = arenaService.GetZoneEntity(zone, gameMode);
        _zoneEntity?.AddMaxUnlockedLevelListener(this);
        OnMaxUnlockedLevel(_zoneEntity, _zoneEntity?.maxUnlockedLevel.number ?? -1);
    }

    public void OnMaxUnlockedLevel(MetaEntity entity, int number)
    {
        // Runs on every notification, so the flag keeps a second one from adding SetState again,
        // which would request gameplay twice per tap.
        if (!_registered && GetComponent<ButtonWrapper>() is { } button)
        {
            button.onSubmit.Add(SetState);
            _registered = true;
        }

        if (image is not null)
        {
            image.Color = unlockedColor;
        }
    }

    public void SetState()
    {
        // The level is stored before the request, so whatever reacts to the request already finds
        // it.
        _contexts.meta.ReplaceCurrentLevel(level);
        _gameStateService.RequestStateChange(GameState.Gameplay);
    }

    protected override void OnDestroy()
    {
        // The entity may have been destroyed first, so the listener is removed only while the
        // entity is enabled and still holds one.
        if (_zoneEntity is { isEnabled: true, hasMaxUnlockedLevelListener: true })
        {
            _zoneEntity.RemoveMaxUnlockedLevelListener(this);
        }

        _zoneEntity = null;
    }
}
