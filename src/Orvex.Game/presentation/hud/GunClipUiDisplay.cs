/*
 * Shows icon and ammunition by narrowing world-wide gun events down to the one gun the player's
 * character has equipped. OnInit can show a default gun, Register subscribes on each arena's fresh
 * listener entity, and OnGameplay reads the current state once. After that the OnAny callbacks
 * compare their entity with EquippedGun, looked up anew on each event, and pass matching values on
 * to the text fields.
 */
#nullable enable
using Orvex.Common;
using Orvex.Configs;
using Orvex.Engine.Injection;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// The gun the player's character holds: its icon (the picture its configuration names), the shots in its clip and
/// the rounds in reserve. Other guns (on the floor, in enemies' hands) change nothing here; with empty hands the icon
/// stays on the last gun held.
/// </summary>
public class GunClipUiDisplay : GameplayWidget, IAnyGunClipListener, IAnyGunMagazineListener, IAnyGunListener
{
    public Image? iconField;
    public Text? clipTextField;
    public Text? magazineTextField;
    public GunConfig? baseGunConfig;

    /// <summary>Shown for a gun whose reserve never runs out.</summary>
    public string unlimitedText = "∞";

    [Inject(Optional = true)] private SpriteDictionary? _sprites;

    protected override void OnInit()
    {
        if (baseGunConfig != null)
        {
            SetupGun(IconOf(baseGunConfig), baseGunConfig.clipSize, baseGunConfig.magazineSize);
        }
    }

    protected override void Register(GameEntity listener)
    {
        listener.AddAnyGunClipListener(this);
        listener.AddAnyGunMagazineListener(this);
        listener.AddAnyGunListener(this);
    }

    protected override void OnGameplay(GameState previous)
    {
        // Values set before the listeners were registered are read here directly, so the display
        // does not wait for the next change of the gun.
        var gun = EquippedGun();
        if (gun is { hasGun: true })
        {
            ShowGun(gun);
        }
    }

    public void SetupGun(Sprite? icon, int clipSize, int magazineSize)
    {
        // A null icon leaves the previous picture and its visibility alone, while both numbers
        // still change.
        if (iconField != null && icon != null)
        {
            iconField.Sprite = icon;
            iconField.Enabled = true;
        }

        SetClip(clipSize);
        SetMagazine(magazineSize);
    }

    public void OnAnyGun(GameEntity entity, GunConfig value)
    {
        if (IsEquipped(entity))
        {
            ShowGun(entity);
        }
    }

    public void OnAnyGunClip(GameEntity entity, int value)
    {
        if (IsEquipped(entity))
        {
            SetClip(value);
        }
    }

    public void OnAnyGunMagazine(GameEntity entity, int value)
    {
        if (IsEquipped(entity))
        {
            SetMagazine(value);
        }
    }

    private void ShowGun(GameEntity gun)
    {
        var config = gun.gun.value;
        // A gun without a clip or magazine component of its own shows its configuration's sizes:
        // with a clipSize of 12 it reads 12, but with a clip component of 5 it reads 5.
        SetupGun(IconOf(config), gun.hasGunClip ? gun.gunClip.value : config.clipSize, gun.hasGunMagazine ? gun.gunMagazine.value : config.magazineSize);
    }

    private Sprite? IconOf(GunConfig config) => _sprites?.GetById(config.icon);

    private bool IsEquipped(GameEntity gun) => ReferenceEquals(EquippedGun(), gun);

    /// <summary>
    /// Takes the first character found with a gun equipped; null when there is none, and then
    /// IsEquipped matches no gun.
    /// </summary>
    private GameEntity? EquippedGun()
    {
        foreach (var player in Contexts.game.GetGroup(GameMatcher.Player))
        {
            foreach (var character in Contexts.game.GetEntityCharacters(player))
            {
                if (character.hasGunEquiped)
                {
                    return character.gunEquiped.value;
                }
            }
        }

        return null;
    }

    private void SetClip(int value)
    {
        if (clipTextField != null)
        {
            clipTextField.Value = HudNumbers.Of(value);
        }
    }

    private void SetMagazine(int value)
    {
        if (magazineTextField != null)
        {
            // int.MaxValue marks an endless reserve; other numbers, such as 90, are shown in
            // digits.
            magazineTextField.Value = value == int.MaxValue ? unlimitedText : HudNumbers.Of(value);
        }
    }
}
