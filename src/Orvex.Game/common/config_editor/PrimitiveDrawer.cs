namespace Orvex.Common.ConfigEditor;

/// <summary>A number or character field: the editor's text field.</summary>
public sealed class PrimitiveDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type) => ConfigTypeCatalog.IsPrimitive(type) && !ConfigTypeCatalog.IsEnum(type);

    public void Draw(RuntimeConfigEditor editor, ConfigField field, object obj)
    {
        editor.Gui.Label(field.Name);
        editor.DrawPrimitiveInputField(field, obj);
    }
}
