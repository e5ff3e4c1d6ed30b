#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes;
using Orvex.Engine.Tweening;
using Orvex.Engine.Ui;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex;

/// <summary>
/// The boot loading screen: the logo layer fades out after a short delay whatever the boot is doing, the loading
/// layer fades out at boot-done, and then the screen removes itself.
/// </summary>
public class BootLoadingScreenView : Behaviour
{
    public CanvasGroup logosCanvas;
    public CanvasGroup loadingCanvas;
    public float logosFadeDuration = 0.5f;
    public float logosFadeDelay = 1.25f;
    public Ease logosFadeEase = Ease.Linear;
    public float loadingFadeDuration = 0.5f;
    public float loadingFadeDelay = 0f;
    public Ease loadingFadeEase = Ease.Linear;

    [OwnedState]
    private Action _onLoadingFaded;

    protected override void Awake()
    {
        BootStrapper.BootDone += OnBootDone;
        logosCanvas.TweenAlpha(0f, logosFadeDuration).SetDelay(logosFadeDelay).SetEase(logosFadeEase);
    }

    protected override void OnDestroy()
    {
        BootStrapper.BootDone -= OnBootDone;
    }

    private void OnBootDone()
    {
        _onLoadingFaded ??= OnLoadingFaded;
        loadingCanvas.TweenAlpha(0f, loadingFadeDuration).SetDelay(loadingFadeDelay).SetEase(loadingFadeEase).OnComplete(_onLoadingFaded);
    }

    private void OnLoadingFaded()
    {
        Destroy(GameObject);
    }
}
