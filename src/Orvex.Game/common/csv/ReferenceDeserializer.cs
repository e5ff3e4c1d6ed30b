namespace Orvex.Common.CSV;

/// <summary>Chooses how a reference of a given property type is read: by the type's class name, else the default.</summary>
public class ReferenceDeserializer
{
    public ReferenceDeserializationStrategy? defaultStrategy;
    public List<TypeStrategyPair> typeStrategies = new();

    /// <summary>
    /// The reference <paramref name="serialized"/> names, read by the strategy of the first pair for the class name
    /// of <paramref name="propertyType"/>, or by <see cref="defaultStrategy"/>; null when no strategy applies.
    /// </summary>
    public object? GetReference(Type propertyType, string serialized)
    {
        ArgumentNullException.ThrowIfNull(propertyType);
        var strategy = defaultStrategy;
        foreach (var pair in typeStrategies)
        {
            if (pair is not null && string.Equals(pair.typeName, propertyType.Name, StringComparison.Ordinal))
            {
                strategy = pair.strategy;
                break;
            }
        }

        return strategy?.GetReference(propertyType, serialized);
    }

    /// <summary>A type's class name and the strategy for references of that type.</summary>
    [Serializable]
    public class TypeStrategyPair
    {
        public string typeName = "";
        public ReferenceDeserializationStrategy? strategy;
    }
}
