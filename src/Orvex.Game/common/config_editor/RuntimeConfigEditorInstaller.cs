using System.Text.Json.Serialization;
using Orvex.Engine.Injection;

namespace Orvex.Common.ConfigEditor;

/// <summary>
/// Offers the configuration editor its assets and its drawers. Each listed asset is replaced by the asset of the
/// same type in the configuration in effect (an A/B variant's, where the cohort has one), so edits change what
/// the game runs with. Run in a container that sees the <see cref="GameConfiguration"/> bound at boot.
/// </summary>
public sealed class RuntimeConfigEditorInstaller : AssetInstaller
{
    /// <summary>The installer's asset in the content folder.</summary>
    public const string AssetName = "RuntimeConfigEditorInstaller";

    public List<object> configFiles = new();

    /// <summary>The names the editor labels the assets with; set by whoever loads the installer.</summary>
    [JsonIgnore]
    public ConfigurationAssetNames assetNames = new();

    /// <summary>Takes the names of the library the installer was read from.</summary>
    public RuntimeConfigEditorInstaller NamedBy(ConfigurationAssetNames names)
    {
        assetNames = names;
        return this;
    }

    public override void InstallBindings()
    {
        Container.Bind<List<object>>().FromInstance(LiveConfigFiles()).WhenInjectedInto<RuntimeConfigEditor>();
        Container.Bind<ConfigurationAssetNames>().FromInstance(assetNames).WhenInjectedInto<RuntimeConfigEditor>();
        Container.Bind<ITypeDrawer>().To<BoolDrawer>().AsSingle();
        Container.Bind<ITypeDrawer>().To<PrimitiveDrawer>().AsSingle();
        Container.Bind<ITypeDrawer>().To<SerializableObjectDrawer>().AsSingle();
        Container.Bind<ITypeDrawer>().To<VectorDrawer>().AsSingle();
        Container.Bind<ITypeDrawer>().To<EnumDrawer>().AsSingle();
    }

    private List<object> LiveConfigFiles()
    {
        var configuration = Container.TryResolve<GameConfiguration>();
        var files = new List<object>(configFiles.Count);
        foreach (object? file in configFiles)
        {
            if (file is not null) // an empty entry of the list has nothing to edit
                files.Add(InEffect(file, configuration));
        }

        return files;
    }

    private static object InEffect(object file, GameConfiguration? configuration)
    {
        if (configuration is null)
        {
            return file;
        }

        var type = file.GetType();
        foreach (var config in configuration.configs)
        {
            if (config?.GetType() == type)
            {
                return config;
            }
        }

        return file;
    }
}
