#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui.Graphics;
using Orvex.Engine.Ui.Typography;
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Common;

/// <summary>
/// Puts the localized text of its code expression into the object's text and follows language changes. The
/// expression joins pieces with '+': a piece in double quotes is literal text, any other is a code. A label
/// with no expression takes its text's authored content as the expression. A world-space label wins over a UI
/// text on the same object. In Arabic the text is mirrored to the right and drawn right to left.
/// </summary>
public class LocalizeLabel : Behaviour, IGameRestartListener
{
    private bool _hasTextMeshText;
    private bool _hasWorldText;
    private bool _textKindsFound;

    private Text _tmText;
    private WorldSpaceText _tm3dText;

    private string _localizeCode = "";

    private TextAlignment _defaultAlignment;
    private bool _defaultAlignmentKnown;
    [OwnedState]
    private Action _changeText;

    [Inject] private LocalizationService _localization;

    /// <summary>The code expression; setting it does not re-localize (see <see cref="SetLocalizedText"/>).</summary>
    public string LocalizeCode
    {
        get => _localizeCode;
        set => _localizeCode = value ?? "";
    }

    private bool IsInjected => _localization != null;

    protected override void Start()
    {
        FindTextKinds();
        if (!IsInjected)
            return;
        ChangeText();
        _localization.OnLanguageChange.Add(ChangeTextCallback);
    }

    protected override void OnDestroy() => Unsubscribe();

    public void OnGameRestart() => Unsubscribe();

    /// <summary>Shows another code expression, at once when the label has its localization.</summary>
    public void SetLocalizedText(string code)
    {
        _localizeCode = code ?? "";
        if (IsInjected)
            ChangeText();
    }

    /// <summary>Shows the expression in the current language (an empty result keeps the text shown) and aligns the text for it.</summary>
    public void ChangeText()
    {
        if (IsDestroyed || GameObject.IsDestroyed || !IsInjected)
            return;
        FindTextKinds();
        if (_hasWorldText)
        {
            _tm3dText ??= GetComponent<WorldSpaceText>();
            RememberAlignment(_tm3dText.Alignment);
            if (string.IsNullOrEmpty(_localizeCode))
                _localizeCode = _tm3dText.Value;
            string text = LabelText();
            if (text.Length > 0)
                _tm3dText.Value = text;
            bool rtl = _localization.IsRtl();
            _tm3dText.Alignment = AlignmentFor(rtl);
            _tm3dText.RightToLeft = rtl;
        }
        else if (_hasTextMeshText)
        {
            _tmText ??= GetComponent<Text>();
            RememberAlignment(_tmText.Alignment);
            if (string.IsNullOrEmpty(_localizeCode))
                _localizeCode = _tmText.Value;
            string text = LabelText();
            if (text.Length > 0)
                _tmText.Value = text;
            bool rtl = _localization.IsRtl();
            _tmText.Alignment = AlignmentFor(rtl);
            _tmText.RightToLeft = rtl;
        }
    }

    /// <summary>The expression's pieces, each literal or looked up, joined with nothing between them.</summary>
    private string LabelText()
    {
        string[] pieces = _localizeCode.Split('+');
        if (pieces.Length == 1)
            return Piece(pieces[0]);
        var text = new System.Text.StringBuilder();
        foreach (string piece in pieces)
            text.Append(Piece(piece));
        return text.ToString();
    }

    private string Piece(string raw)
    {
        string piece = raw.Trim();
        return piece.Contains('"') ? piece.Trim('"') : _localization.GetLocalizedText(piece);
    }

    private void FindTextKinds()
    {
        if (_textKindsFound)
            return;
        _hasWorldText = GetComponent<WorldSpaceText>() != null;
        _hasTextMeshText = GetComponent<Text>() != null;
        _textKindsFound = true;
    }

    private void RememberAlignment(TextAlignment alignment)
    {
        if (_defaultAlignmentKnown)
            return;
        _defaultAlignment = alignment;
        _defaultAlignmentKnown = true;
    }

    private TextAlignment AlignmentFor(bool rightToLeft) => rightToLeft ? MirrorLeftToRight(_defaultAlignment) : _defaultAlignment;

    /// <summary>A left-aligned alignment moved to the right at the same height; any other unchanged.</summary>
    public static TextAlignment MirrorLeftToRight(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => TextAlignment.TopRight,
        TextAlignment.Left => TextAlignment.Right,
        TextAlignment.BottomLeft => TextAlignment.BottomRight,
        TextAlignment.BaselineLeft => TextAlignment.BaselineRight,
        TextAlignment.MidlineLeft => TextAlignment.MidlineRight,
        TextAlignment.CaplineLeft => TextAlignment.CaplineRight,
        _ => alignment,
    };

    private Action ChangeTextCallback => _changeText ??= ChangeText;

    private void Unsubscribe()
    {
        if (IsInjected)
            _localization.OnLanguageChange.Remove(ChangeTextCallback);
    }
}
