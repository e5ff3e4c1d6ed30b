using Orvex.Common;
using Orvex.Common.GUI;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Hosting;
using Orvex.Engine.Injection;
using Orvex.Engine.Input;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Selectables;
using Orvex.Game.Tests.Common;

namespace Orvex.Game.Tests.GuiServices;

/// <summary>A world with a canvas, the modal service over the built window template, and a back key to press.</summary>
internal sealed class ModalFixture
{
    public ModalFixture(LocalizationService? localization = null)
    {
        Host = GameTestWorld.Host(out MemoryLogSink log);
        Log = log;
        World.Ui().Screen.Set(1280, 720);
        Config = ModalWindowTemplate.Config(World);
        Container = new DiContainer(World);
        Container.Bind<Contexts>().FromInstance(Contexts);
        if (localization != null)
            Container.Bind<LocalizationService>().FromInstance(localization);
        Container.Install(new ModalInstaller { modalConfig = Config });

        Canvas canvas = Canvas.Create(World, "canvas");
        GameObject root = World.CreateGameObject("modal root", canvas.Transform);
        RectTransform.Of(root).Stretch();
        root.SetActive(false);
        root.AddComponent<ModalWindowRoot>();
        Container.InjectGameObject(root);
        root.SetActive(true);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryLogSink Log { get; }

    public Contexts Contexts { get; } = new();

    public DiContainer Container { get; }

    public ModalConfig Config { get; }

    public ModalService Service => Container.Resolve<ModalService>();

    public ModalWindow Window => Service.Window!;

    public bool IsPaused => Contexts.game.isPaused;

    public string ShownHeader => Window.IsShown ? Window.headerText.Value : "(hidden)";

    public IEnumerable<ModalWindow.ButtonInstance> ShownButtons => Window.Buttons.Where(b => b.gameObject.ActiveInHierarchy);

    public Button ShownButton(string text) => ShownButtons.Single(b => b.text.Value == text).button;

    public bool IsShown(GameObject part) => part.ActiveInHierarchy;

    /// <summary>The back key goes down for one frame, then up.</summary>
    public void PressBackKey()
    {
        InputSnapshot input = InputSnapshot.Of(World);
        input.BeginFrame();
        input.SetKey(Key.Escape, true);
        Host.Step();
        input.BeginFrame();
        input.SetKey(Key.Escape, false);
        Host.Step();
    }

    public ModalWindowParams Dialog(string header, bool pause = false, Action? onClosed = null, bool closeEnable = false, params ButtonSetUp[] buttons)
    {
        var dialog = new ModalWindowParams { Header = header, Pause = pause, CloseEnable = closeEnable, Buttons = buttons };
        if (onClosed != null)
            dialog.SetOnClose(onClosed);
        return dialog;
    }
}
