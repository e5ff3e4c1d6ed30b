using Orvex.Common.GUI;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

/// <summary>The object the modal window is made under: when it starts, it has the modal service make the window.</summary>
public class ModalWindowRoot : Behaviour
{
    [Inject] private ModalService _modalService;

    protected override void Start() => _modalService?.SetRoot(GameObject);
}
