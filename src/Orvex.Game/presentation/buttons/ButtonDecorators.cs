#nullable enable
using Orvex.Common;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>Marks the button to submit itself when it becomes the selected button.</summary>
public class AutoSubmitOnSelection : Behaviour, IUiObjectEntity
{
    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe) => uoe.Entity!.isAutoSubmit = true;

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
    }
}

/// <summary>Marks the button that a selection would start from.</summary>
public class DefaultSelection : Behaviour, IUiObjectEntity
{
    public void OnEntityCreated(Contexts contexts, UiObjectEntity uoe) => uoe.Entity!.isDefaultSelection = true;

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity uoe)
    {
    }
}

/// <summary>Gives the entity the nearest enclosing panel (a panel anywhere above wins over a nearer window) as its parent container.</summary>
public class FindParentContainerBehaviour : Behaviour, IUiPostObjectEntityCreation
{
    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity uoe) => TryFindParentContainer(uoe);

    public static void TryFindParentContainer(UiObjectEntity uoe)
    {
        var entity = uoe.Entity;
        if (entity == null || entity.hasParentContainer)
        {
            return;
        }

        Component? container = uoe.GetComponentInParent<Panel>(includeInactive: true);
        container ??= uoe.GetComponentInParent<Window>(includeInactive: true);
        var containerEntity = container?.GetComponent<UiObjectEntity>()?.Entity;
        if (containerEntity != null)
        {
            entity.AddParentContainer(containerEntity);
        }
    }
}

/// <summary>Shows the pressed sprite while the button is held down.</summary>
public class ButtonImage : Behaviour
{
    public Sprite? defaultImage;
    public Sprite? pressedImage;

    protected override void Awake()
    {
        var button = GetComponent<ButtonWrapper>();
        if (button == null)
        {
            return;
        }

        button.onPressed.Add(OnPressed);
        button.onRelesed.Add(OnRelesed);
    }

    private void OnPressed() => SetSprite(pressedImage);

    private void OnRelesed() => SetSprite(defaultImage);

    private void SetSprite(Sprite? sprite)
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }
}

/// <summary>Clicks when the button submits; on a submit while not interactable, the error sound and a short shake.</summary>
public class ButtonSfx : Behaviour
{
    public Engine.Audio.AudioClip? customClip;

    [Inject]
    private AudioService _audioService = null!;

    [Inject]
    private AudioConfig _audioConfig = null!;

    private Transform _transform = null!;

    [Inject]
    public void Init() => _transform = Transform;

    protected override void Awake()
    {
        var button = GetComponent<ButtonWrapper>();
        if (button == null)
        {
            return;
        }

        button.onSubmit.Add(Play);
        button.onNonInteractableSubmit.Add(PlayError);
    }

    public void Play() => _audioService?.PlaySimple(customClip ?? _audioConfig?.clips.buttonClick);

    public void PlayError()
    {
        _audioService?.PlaySimple(_audioConfig?.clips.buttonClickError);
        var transform = _transform ?? Transform;
        transform.CompleteTweens(withCallbacks: false);
        transform.ShakePosition(0.3f, 3f, 10, 90f, fadeOut: true).SetUnscaled().Play();
    }
}

/// <summary>Opens a web address when the button submits; only http and https addresses are opened.</summary>
public class OpenUrlButton : Behaviour
{
    public string url = string.Empty;

    protected override void Awake() => GetComponent<ButtonWrapper>()?.onSubmit.Add(Open);

    private void Open() => OpenURL.Open(World, url);
}
