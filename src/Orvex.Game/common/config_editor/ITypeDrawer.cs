namespace Orvex.Common.ConfigEditor;

/// <summary>Draws the row of a field of one kind of type and writes what the user changes.</summary>
public interface ITypeDrawer
{
    bool IsSupporting(Type type);

    void Draw(RuntimeConfigEditor editor, ConfigField field, object obj);
}
