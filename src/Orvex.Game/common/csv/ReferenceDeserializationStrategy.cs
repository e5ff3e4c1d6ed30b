namespace Orvex.Common;

/// <summary>Turns the text form of a reference, as a sheet holds it, into the asset it names.</summary>
public abstract class ReferenceDeserializationStrategy
{
    public abstract object GetReference(Type type, string serialized);
}
