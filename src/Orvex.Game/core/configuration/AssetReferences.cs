/*
 * Turns JSON strings into shared configuration assets, and assets back into strings, while the
 * serializer handles a member. Modifier hooks into the building of each type's JSON contract and
 * asks ConverterFor which members need one of the three nested converters. On reading, those
 * converters pass each name to Resolve, which calls the library's Load; that may read another file
 * and so re-enter this code for its members. On writing, they take the name from the library's
 * Names.
 */
#nullable enable
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvex;

/// <summary>
/// Reads the members that hold other configuration assets (a member typed as an asset type the library reads, or
/// as <see cref="object"/>, alone or as a list or array of them) from those assets' names, through the library, so
/// every asset that names one shares the one object. Written back as names. The asset being read is itself read by
/// its fields: only members are references.
/// </summary>
internal static class AssetReferences
{
    /// <summary>
    /// The serializer keeps a contract once it is built for a set of options, so an asset type must
    /// be registered before the first read of a class with members of that type; registered later,
    /// those members keep their default handling.
    /// </summary>
    public static Action<JsonTypeInfo> Modifier(ConfigurationAssets assets) => info =>
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        foreach (var property in info.Properties)
        {
            var converter = ConverterFor(property.PropertyType, assets);
            if (converter is not null)
            {
                // Set on the member and not in the options' converter list, which would also catch
                // the asset at the root of a file and expect a name where its object stands.
                property.CustomConverter = converter;
            }
        }
    };

    /// <summary>
    /// Null leaves the member to the default rules. A List&lt;object&gt; gets
    /// ReferenceList&lt;object&gt;, while a List&lt;List&lt;object&gt;&gt; gets null, since only
    /// one level of nesting is looked into.
    /// </summary>
    private static JsonConverter? ConverterFor(Type type, ConfigurationAssets assets)
    {
        if (IsAsset(type, assets))
        {
            return Make(typeof(Reference<>), type, assets);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsAsset(type.GetGenericArguments()[0], assets))
        {
            return Make(typeof(ReferenceList<>), type.GetGenericArguments()[0], assets);
        }

        return type.IsArray && IsAsset(type.GetElementType()!, assets) ? Make(typeof(ReferenceArray<>), type.GetElementType()!, assets) : null;
    }

    private static bool IsAsset(Type type, ConfigurationAssets assets) => type == typeof(object) || assets.ReadsType(type);

    /// <summary>
    /// Activator finds only public constructors here, so each converter needs a public one taking
    /// just the library.
    /// </summary>
    private static JsonConverter Make(Type converter, Type asset, ConfigurationAssets assets) =>
        (JsonConverter)Activator.CreateInstance(converter.MakeGenericType(asset), assets)!;

    /// <summary>
    /// A JsonException thrown here gains the file's name in ConfigurationAssetFile.Deserialize; a
    /// failure inside Load already names its own asset and passes through unchanged.
    /// </summary>
    private static T Resolve<T>(ref Utf8JsonReader reader, ConfigurationAssets assets)
        where T : class
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException($"a {typeof(T).Name} is named by its asset name, in quotes");
        }

        var name = reader.GetString()!;
        var asset = assets.Load(name);
        return asset as T ?? throw new JsonException($"names '{name}', a {asset.GetType().Name}, where a {typeof(T).Name} is needed");
    }

    private sealed class Reference<T> : JsonConverter<T>
        where T : class
    {
        private readonly ConfigurationAssets _assets;

        public Reference(ConfigurationAssets assets) => _assets = assets;

        /// <summary>
        /// A JSON null does not get here: the serializer sets the member to null itself, as the
        /// converter leaves HandleNull at its default.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => Resolve<T>(ref reader, _assets);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(_assets.Names.NameOf(value));
    }

    private sealed class ReferenceList<T> : JsonConverter<List<T?>>
        where T : class
    {
        private readonly ConfigurationAssets _assets;

        public ReferenceList(ConfigurationAssets assets) => _assets = assets;

        public override List<T?> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException($"a list of {typeof(T).Name} is an array of asset names");
            }

            var list = new List<T?>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // Nulls are handled by hand because Resolve accepts only strings; ["a", null, "b"]
                // gives three entries with null in the middle.
                list.Add(reader.TokenType == JsonTokenType.Null ? null : Resolve<T>(ref reader, _assets));
            }

            return list;
        }

        public override void Write(Utf8JsonWriter writer, List<T?> value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var asset in value)
            {
                if (asset is null)
                {
                    // Keeps the entry's position; NameOf would give an empty text, which Load
                    // refuses when the file is read back.
                    writer.WriteNullValue();
                }
                else
                {
                    writer.WriteStringValue(_assets.Names.NameOf(asset));
                }
            }

            writer.WriteEndArray();
        }
    }

    private sealed class ReferenceArray<T> : JsonConverter<T?[]>
        where T : class
    {
        private readonly ReferenceList<T> _list;

        public ReferenceArray(ConfigurationAssets assets) => _list = new ReferenceList<T>(assets);

        public override T?[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            _list.Read(ref reader, typeof(List<T?>), options).ToArray();

        public override void Write(Utf8JsonWriter writer, T?[] value, JsonSerializerOptions options) =>
            _list.Write(writer, new List<T?>(value), options);
    }
}
