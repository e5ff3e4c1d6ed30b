#nullable enable
using Orvex.Engine.Mathematics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui.Graphics;

namespace Orvex;

/// <summary>
/// A floating text in the world that plays an effect (<see cref="Play"/>): it faces the camera once at the start or
/// after every frame, as its effect says; facing the camera points the text's forward away from it.
/// </summary>
public class TextMeshVfx : Behaviour
{
    public WorldSpaceText? textMesh;

    [OwnedState]
    private Transform? _camTransform;
    [OwnedState]
    private TextMeshVfxConfig? _currentConfig;
    [OwnedState]
    private Transform? _transform;

    /// <summary>What the spawner calls when this text's effect is over; made once per text.</summary>
    [field: OwnedState]
    internal Action? ReturnToSpawner { get; set; }

    public TextMeshVfxConfig? CurrentConfig => _currentConfig;

    public void Play(TextMeshVfxConfig config, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(config);
        FindCamera();
        _transform ??= Transform;
        if (config.billboardMode == BillboardMode.AlignOnStart)
        {
            FaceCamera();
        }

        _currentConfig = config;
        GameObject.SetActive(true);
        config.Play(this, onComplete);
    }

    public void SetText(string text)
    {
        if (textMesh is not null)
        {
            textMesh.Value = text;
        }
    }

    protected override void LateUpdate()
    {
        if (_currentConfig is { billboardMode: BillboardMode.AlignOnUpdate })
        {
            FindCamera();
            FaceCamera();
        }
    }

    protected override void OnDestroy() => World.Tweens().Kill(this);

    private void FindCamera()
    {
        if (_camTransform is null || _camTransform.IsDestroyed)
        {
            _camTransform = RenderRegistry.Of(World).ActiveCamera?.Transform;
        }
    }

    private void FaceCamera()
    {
        if (_camTransform is null || _transform is null)
        {
            return;
        }

        var away = _transform.Position - _camTransform.Position;
        if (away.LengthSquared() > 1e-10f)
        {
            _transform.Rotation = MathX.LookRotation(away);
        }
    }
}
