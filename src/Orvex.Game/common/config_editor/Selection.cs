namespace Orvex.Common.ConfigEditor;

/// <summary>
/// One step of the editor's path: the object shown and the name it is shown under. An object opened from a
/// field also remembers that field and its owner, so a struct edited on its own is written back into its owner.
/// </summary>
public readonly struct Selection
{
    public readonly string name;
    public readonly object? value;

    public Selection(string name, object? value, ConfigField? field = null, object? owner = null)
    {
        this.name = name;
        this.value = value;
        Field = field;
        Owner = owner;
    }

    public ConfigField? Field { get; }

    public object? Owner { get; }

    /// <summary>True when <see cref="value"/> is a copy of a struct that has to be put back into its owner.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(Field), nameof(Owner))]
    public bool IsCopiedStruct => Field is not null && Owner is not null && Field.FieldType.IsValueType;
}
