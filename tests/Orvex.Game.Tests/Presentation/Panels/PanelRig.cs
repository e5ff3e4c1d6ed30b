using System.Numerics;
using Orvex.Engine.Input;
using Orvex.Engine.Ui;

namespace Orvex.Game.Tests.Presentation.Panels;

/// <summary>
/// The main menu's strip on the manual clock: the user interface's systems with the strip's per-frame systems, the
/// three panels and the button row of the shipped builder (with their views, culling and the pointer area behind
/// them) on a canvas of the screen's size (1280×720 unless given), a camera for each panel, and the mouse through the input snapshot in screen pixels (y up). Views ease at 10 per second; the margins are 64 units, as
/// the shipped menu's.
/// The frame's systems run after the strip's behaviours have updated (an order the engine does not promise either
/// way), so a feed that updated the scroller in its update rather than after the systems would be caught.
/// </summary>
internal sealed class PanelRig : IDisposable
{
    public PanelRig(int width = 1280, int height = 720)
    {
        Config.panels.leftPanel = new SmartReference();
        Config.panels.mainPanel = new SmartReference();
        Config.panels.rightPanel = new SmartReference();
        Config.panels.defaultPanel = Config.panels.mainPanel;
        Config.panelBaseHeight = height;
        Config.panelScrollLerpSpeed = 10f;
        Config.panelMargin = 64f;
        Screen(width, height);
        Canvas = Canvas.Create(World, "MapCanvas", 0, new Vector2(width, height), 1f);
        var area = RectTransform.Create(World, "Backdrop", Canvas.Transform);
        area.Stretch();
        Strip = MainMenuStripBuilder.BuildPanels(area, Config);
        Row = MainMenuStripBuilder.BuildButtonRow(area, Config, new ZoneMapScene());
        for (int i = 0; i < 3; i++)
        {
            Cameras[i] = World.CreateGameObject("PanelCamera" + i).AddComponent<Engine.Rendering.Camera>();
            Cameras[i].GameObject.AddComponent<PanelCamera>().panelRef = i switch { 0 => Config.panels.leftPanel, 1 => Config.panels.mainPanel, _ => Config.panels.rightPanel };
            Ui.Flow.Container.InjectGameObject(Cameras[i].GameObject);
        }

        Area = area.GameObject.GetComponent<MainMenuPointerArea>()!;
        Ui.Flow.Container.InjectGameObject(Canvas.GameObject);
        Ui.Driver.Enabled = false;
        World.CreateGameObject("LateFrameDriver").AddComponent<FrameDriver>().Steps = Ui.FrameSteps;
        Ui.Step(2);
    }

    public UiRig Ui { get; } = new(panels: true);

    public UiConfig Config => Ui.Config;

    public Engine.World World => Ui.World;

    public UiContext Context => Ui.Ui;

    public Canvas Canvas { get; }

    public MainMenuStripBuilder.Strip Strip { get; }

    public MainMenuPointerArea Area { get; }

    public PanelButtonsContainer Row { get; }

    /// <summary>The cameras behind the panels, left to right.</summary>
    public Engine.Rendering.Camera[] Cameras { get; } = new Engine.Rendering.Camera[3];

    public Scroller Scroller => Context.panelHorizontalScroller.value;

    public float Position => Context.panelHorizontalScrollPosition.value;

    public int? CurrentIndex => Context.currentPanelEntity is { hasIndex: true } current ? current.index.value : null;

    public InputSnapshot Input => InputSnapshot.Of(World);

    public void Dispose() => Ui.Dispose();

    public void Screen(int width, int height) => Input.SetScreenSize(new Vector2(width, height));

    public UiEntity PanelEntity(int index) => Context.GetPanelEntityWithIndex(index)!;

    public RectTransform PanelRect(int index) => index switch { 0 => Strip.Left, 1 => Strip.Main, _ => Strip.Right };

    /// <summary>Enters the main menu and lets the default panel become current and show (its culler a frame behind).</summary>
    public PanelRig InMainMenu()
    {
        Ui.SetState(GameState.MainMenu);
        Ui.Step(5);
        return this;
    }

    /// <summary>Presses the mouse at (x, y), moves it by <paramref name="dx"/>, <paramref name="dy"/> in even steps over that many frames, and optionally releases it.</summary>
    public void Drag(float x, float y, float dx, float dy, int frames, bool release = true)
    {
        Input.SetMousePosition(new Vector2(x, y));
        Input.SetMouseButton(MouseButton.Left, true);
        Ui.Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.SetMousePosition(new Vector2(x + (dx * i / frames), y + (dy * i / frames)));
            Ui.Step();
        }

        if (release)
        {
            Release();
        }
    }

    public void Release()
    {
        Input.SetMouseButton(MouseButton.Left, false);
        Ui.Step();
    }

    public void SetTimeScale(float scale) => World.Time.TimeScale = scale;
}
