namespace Orvex.Common.ConfigEditor;

/// <summary>A bool field: a button showing "True" or "False"; pressing it writes the opposite.</summary>
public sealed class BoolDrawer : ITypeDrawer
{
    public bool IsSupporting(Type type) => type == typeof(bool);

    public void Draw(RuntimeConfigEditor editor, ConfigField field, object obj)
    {
        var gui = editor.Gui;
        gui.Label(field.Name);
        var value = field.GetValue(obj) is true;
        if (gui.Button(value ? "True" : "False", enabled: !field.IsReadOnly))
        {
            editor.Write(field, obj, !value);
        }
    }
}
