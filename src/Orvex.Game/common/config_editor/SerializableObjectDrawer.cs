namespace Orvex.Common.ConfigEditor;

/// <summary>
/// A field holding a configuration asset or another serialisable object: a button "Edit" that opens the object
/// in the editor. Nothing to open (null) or a field that may not be written (its value could not be put back)
/// leaves the button disabled.
/// </summary>
public sealed class SerializableObjectDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type)
    {
        if (ConfigTypeCatalog.IsConfigurationAsset(type))
        {
            return true;
        }

        return !ConfigTypeCatalog.IsEnum(type) && !ConfigTypeCatalog.IsPrimitive(type) && !ConfigTypeCatalog.IsText(type)
            && ConfigTypeCatalog.IsSerializable(type);
    }

    public void Draw(RuntimeConfigEditor editor, ConfigField field, object obj)
    {
        var gui = editor.Gui;
        gui.Label(field.Name);
        var value = field.GetValue(obj);
        if (gui.Button("Edit", enabled: value is not null && !field.IsReadOnly))
        {
            editor.Select(value, field.Name, field, obj);
        }
    }
}
