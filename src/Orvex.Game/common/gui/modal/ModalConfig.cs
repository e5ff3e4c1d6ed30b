#nullable disable // public fields are filled from the content file
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;

namespace Orvex.Common.GUI;

/// <summary>The dialog window's template and the two button pictures: blue for most buttons, green for the last of several.</summary>
public sealed class ModalConfig
{
    public GameObject windowTemplate;
    public Sprite buttonGreen;
    public Sprite buttonBlue;
}

/// <summary>Binds the modal service and the windows' shared events (one of each for the container) and the configuration.</summary>
public sealed class ModalInstaller : AssetInstaller
{
    public ModalConfig modalConfig;

    public override void InstallBindings()
    {
        Container.Bind<ModalWindowEvents>().AsSingle();
        Container.Bind<ModalService>().ToSelf().AsSingle();
        Container.Bind<ModalConfig>().FromInstance(modalConfig);
    }
}
