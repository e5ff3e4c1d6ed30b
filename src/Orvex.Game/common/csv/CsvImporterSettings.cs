#nullable disable // public fields are filled from the content file
namespace Orvex.Common;

/// <summary>
/// Which exported spreadsheet sheets fill which properties of which configuration assets. The import itself is a
/// tool outside the running game; the game keeps the settings and the rule that matches exported files to entries.
/// </summary>
public class CsvImporterSettings
{
    public TargetType targetType;

    /// <summary>The one configuration asset to fill.</summary>
    public object target;

    /// <summary>The folder of the assets to fill or create.</summary>
    public string targetsPath;

    /// <summary>The column that identifies a row.</summary>
    public string idColumnName;

    /// <summary>The type name of the assets to create.</summary>
    public string createdAssetsType;

    /// <summary>The name given to created assets.</summary>
    public string createdAssetsName;

    public List<Entry> entries = new();

    public enum TargetType
    {
        One = 0,
        Many = 1,
        CreateAssets = 2,
    }

    public enum ConfigPropertyType
    {
        VerticalList = 0,
        HorizontalList = 1,
        VerticalProperty = 2,
        HorizontalProperty = 3,
        HorizontalPropertyToAsset = 4,
        CreateObjectsListFromHorizontalList = 5,
        CreateAssetsFromHorizontalList = 6,
    }

    /// <summary>One sheet of a spreadsheet and the property it feeds.</summary>
    [Serializable]
    public class Entry
    {
        private const string ExportPrefix = "export_";
        private const string ExportExtension = ".csv";
        private static readonly char[] FolderSeparators = { '/', '\\' };

        /// <summary>The spreadsheet's name, from which the exported file's name is made.</summary>
        public string xlsFileName;
        public string sheetName;
        public ConfigPropertyType propertyType;

        /// <summary>The property of the target that receives the data.</summary>
        public string propertyName;

        /// <summary>A property relative to <see cref="propertyName"/>.</summary>
        public string propertyRelative;
        public bool ignoreMissingProperties;

        /// <summary>
        /// Whether the file's own name (after the last '/' or '\') is exactly "export_" + <see cref="xlsFileName"/> +
        /// ".csv", case included.
        /// </summary>
        public bool IsMatch(string filePath)
        {
            if (filePath is null)
            {
                return false;
            }

            var fileName = filePath.AsSpan(filePath.LastIndexOfAny(FolderSeparators) + 1);
            var name = xlsFileName ?? string.Empty;
            return fileName.Length == ExportPrefix.Length + name.Length + ExportExtension.Length
                && fileName.StartsWith(ExportPrefix, StringComparison.Ordinal)
                && fileName.EndsWith(ExportExtension, StringComparison.Ordinal)
                && fileName.Slice(ExportPrefix.Length, name.Length).SequenceEqual(name);
        }
    }
}
