#nullable disable // fields are wired by the scene builder and in Awake before first use
using System.Globalization;
using System.Numerics;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Injection;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common.ConfigEditor;

/// <summary>
/// The runtime configuration editor, a developer window opened from the console with "ShowConfigEditor": game
/// time stops while it is shown, and "Close" brings back the time scale it had when it was shown. It offers the
/// editable configuration assets as buttons, shows the public fields of the selected one with one drawer per kind
/// of field, descends into nested objects and back, and writes every change straight into the live asset (never
/// saved). The path of opened objects survives closing and reopening.
/// </summary>
public sealed class RuntimeConfigEditor : Behaviour, IImGuiWindow
{
    /// <summary>The longer side of the virtual canvas the editor is laid out on.</summary>
    public const float CanvasSize = 500f;

    [Inject]
    private List<object> _configFies;

    [Inject]
    private List<ITypeDrawer> _drawers;

    [Inject(Optional = true)]
    private ConfigurationAssetNames _assetNames;

    [OwnedState]
    private readonly List<Selection> _path = new();
    private bool _isDisplaying;
    private float _timeScaleAtShow = 1f;
    [OwnedState]
    private Tooltip _tip;
    private Vector2 _scrollPositon;
    private IConfigEditorGui _imGui;

    public bool IsDisplaying => _isDisplaying;

    /// <summary>The assets offered for editing, in button order.</summary>
    public IReadOnlyList<object> Files => _configFies;

    bool IImGuiWindow.IsVisible => _isDisplaying;

    /// <summary>The surface being drawn on; set only while a pass runs.</summary>
    public IConfigEditorGui Gui { get; private set; }

    public ConfigTypeCatalog Types { get; } = new();

    /// <summary>The navigation path, root first; the last entry is the object shown.</summary>
    public IReadOnlyList<Selection> Path => _path;

    public Tooltip Tip => _tip;

    /// <summary>How much the virtual canvas is scaled to fill the screen of the surface being drawn on.</summary>
    public float ScaleFactor
    {
        get
        {
            var gui = Gui ?? throw new InvalidOperationException("The editor's scale is known only while it draws.");
            return Math.Max(gui.ScreenWidth / CanvasSize, gui.ScreenHeight / CanvasSize);
        }
    }

    protected override void Awake()
    {
        DeveloperConsole.Of(World).Register(this);
        ImGuiLayer.Of(World).Register(this);
    }

    protected override void OnDestroy()
    {
        // Gone while shown, it must not leave the game stopped.
        if (_isDisplaying)
        {
            Close();
        }

        DeveloperConsole.Of(World).Unregister(this);
        ImGuiLayer.Of(World).Unregister(this);
    }

    /// <summary>Shows the editor and stops game time, remembering the time scale to give back at "Close".</summary>
    [ConsoleCommand("ShowConfigEditor")]
    public void Show()
    {
        if (!_isDisplaying)
        {
            _timeScaleAtShow = Time.TimeScale;
        }

        _isDisplaying = true;
        Time.TimeScale = 0f;
    }

    /// <summary>Hides the editor and gives back the time scale it had when it was shown.</summary>
    public void Close()
    {
        _isDisplaying = false;
        Time.TimeScale = _timeScaleAtShow;
    }

    /// <summary>Opens <paramref name="obj"/> under <paramref name="name"/> on top of the path.</summary>
    public void Select(object obj, string name)
    {
        _path.Add(new Selection(name, obj));
    }

    /// <summary>Opens the value of <paramref name="field"/> of <paramref name="owner"/>; a struct's edits are written back into the owner.</summary>
    public void Select(object obj, string name, ConfigField field, object owner)
    {
        _path.Add(new Selection(name, obj, field, owner));
    }

    public void AddTip(Tooltip tip)
    {
        _tip = tip;
    }

    /// <summary>Writes a field and puts every struct copy on the path that holds it back into its owner.</summary>
    public void Write(ConfigField field, object obj, object value)
    {
        field.SetValue(obj, value);
        for (var i = LastIndexOnPath(obj); i >= 0; i--)
        {
            var entry = _path[i];
            if (!entry.IsCopiedStruct)
            {
                break;
            }

            entry.Field.SetValue(entry.Owner, entry.value);
        }
    }

    /// <summary>
    /// The shared text field of single values: the value as text; a changed, non-empty text that converts to the
    /// field's type (current culture) is written at once, one that does not convert is ignored. A read-only field
    /// shows its text only. True when a value was written.
    /// </summary>
    public bool DrawPrimitiveInputField(ConfigField field, object obj)
    {
        var text = TextOf(field.GetValue(obj));
        if (field.IsReadOnly)
        {
            Gui.Label(text);
            return false;
        }

        var typed = Gui.TextField(text);
        if (string.IsNullOrEmpty(typed) || string.Equals(typed, text, StringComparison.Ordinal))
        {
            return false;
        }

        object converted;
        try
        {
            converted = Convert.ChangeType(typed, field.FieldType, CultureInfo.CurrentCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            return false;
        }

        Write(field, obj, converted);
        return true;
    }

    public static string TextOf(object value) => Convert.ToString(value, CultureInfo.CurrentCulture) ?? string.Empty;

    void IImGuiWindow.Draw()
    {
        DrawGui(_imGui ??= new ImGuiConfigEditorGui());
    }

    /// <summary>One drawing pass on <paramref name="gui"/>; nothing while hidden.</summary>
    public void DrawGui(IConfigEditorGui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        if (!_isDisplaying)
        {
            return;
        }

        Gui = gui;
        try
        {
            var scale = ScaleFactor;
            if (!(scale > 0f))
            {
                scale = 1f;
            }

            gui.Begin(scale);
            _scrollPositon = gui.BeginScrollView(_scrollPositon, gui.ScreenWidth / scale, gui.ScreenHeight / scale, "Box");
            DrawCloseButton();
            DrawBreadcrumbs();
            DrawSelected();
            gui.EndScrollView();
            DrawTip();
            gui.End();
        }
        finally
        {
            Gui = null;
        }
    }

    private void DrawCloseButton()
    {
        if (Gui.Button("Close"))
        {
            Close();
        }
    }

    private void DrawBreadcrumbs()
    {
        if (_path.Count > 1)
        {
            Gui.BeginVertical("group");
            if (Gui.Button("Back"))
            {
                _path.RemoveAt(_path.Count - 1);
            }

            Gui.BeginHorizontal();
            for (var i = 0; i < _path.Count; i++)
            {
                Gui.Label(_path[i].name + " > ");
            }

            Gui.EndHorizontal();
            Gui.EndVertical();
            return;
        }

        Gui.BeginHorizontal();
        if (_configFies is not null)
        {
            var shown = _path.Count > 0 ? _path[^1].value : null;
            foreach (var asset in _configFies)
            {
                if (asset is null)
                {
                    continue;
                }

                var name = NameOf(asset);
                if (Gui.Button(name, enabled: !ReferenceEquals(asset, shown)))
                {
                    _path.Clear();
                    Select(asset, name);
                }
            }
        }

        Gui.EndHorizontal();
    }

    private void DrawSelected()
    {
        if (_path.Count == 0)
        {
            return;
        }

        var shown = _path[^1].value;
        Gui.BeginVertical("group");
        if (shown is not null)
        {
            var fields = Types.FieldsOf(shown.GetType());
            for (var i = 0; i < fields.Count; i++)
            {
                DrawField(fields[i], shown);
            }
        }

        Gui.EndVertical();
    }

    private void DrawField(ConfigField field, object obj)
    {
        var drawer = DrawerFor(field.FieldType);
        Gui.BeginHorizontal();
        if (drawer is null)
        {
            Gui.Label(field.Name);
            Gui.Label("Type not supported");
        }
        else
        {
            drawer.Draw(this, field, obj);
            DrawTipButton(field);
        }

        Gui.EndHorizontal();
    }

    private void DrawTipButton(ConfigField field)
    {
        if (field.Tooltip is null)
        {
            return;
        }

        if (Gui.Button("?", style: "help"))
        {
            AddTip(new Tooltip(field.Name + "\n" + field.Tooltip, Vector2.Zero, Time.RealtimeSinceStartup));
        }
    }

    private void DrawTip()
    {
        if (_tip is null)
        {
            return;
        }

        if (_tip.HasExpired(Time.RealtimeSinceStartup))
        {
            _tip = null;
            return;
        }

        _tip.Draw(Gui);
    }

    private ITypeDrawer DrawerFor(Type type)
    {
        if (_drawers is null)
        {
            return null;
        }

        for (var i = 0; i < _drawers.Count; i++)
        {
            if (_drawers[i].IsSupporting(type))
            {
                return _drawers[i];
            }
        }

        return null;
    }

    private string NameOf(object asset) => _assetNames?.NameOf(asset) ?? asset.GetType().Name;

    private int LastIndexOnPath(object obj)
    {
        for (var i = _path.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_path[i].value, obj))
            {
                return i;
            }
        }

        return -1;
    }
}
