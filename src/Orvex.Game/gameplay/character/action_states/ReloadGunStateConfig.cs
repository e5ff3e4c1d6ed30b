#nullable enable
namespace Orvex;

/// <summary>The reload: refills the equipped gun's clip from its reserve after the gun's reload time.</summary>
public class ReloadGunStateConfig : CharacterActionStateConfig
{
    /// <summary>Animator bool held true while reloading.</summary>
    public string animatorParameterName = string.Empty;
}
