#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Selectables;

namespace Orvex.Common.GUI;

/// <summary>A button that opens its web address (privacy policy, credits) in the browser.</summary>
public class OpenURLButton : Behaviour
{
    internal string _url;
    private Button _button;

    public string Url
    {
        get => _url;
        set => _url = value;
    }

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Click);
    }

    public void Click() => OpenURL.Open(World, _url);
}
