namespace Orvex.Common.ConfigEditor;

/// <summary>A 2D or 3D vector field: a narrow label and a text field per component; a changed component is written back into the field.</summary>
public sealed class VectorDrawer : ITypeDrawer
{
    public const float ComponentLabelWidth = 20f;

    public bool IsSupporting(Type type) => ConfigTypeCatalog.IsVector(type);

    public void Draw(RuntimeConfigEditor editor, ConfigField field, object obj)
    {
        var gui = editor.Gui;
        gui.Label(field.Name);
        var vector = field.GetValue(obj)!; // a vector is a struct: its field always holds one
        var components = editor.Types.FieldsOf(field.FieldType);
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsStatic || component.IsReadOnly)
            {
                continue;
            }

            gui.Label(component.Name, ComponentLabelWidth);
            if (field.IsReadOnly)
            {
                gui.Label(RuntimeConfigEditor.TextOf(component.GetValue(vector)));
            }
            else if (editor.DrawPrimitiveInputField(component, vector))
            {
                editor.Write(field, obj, vector);
            }
        }
    }
}
