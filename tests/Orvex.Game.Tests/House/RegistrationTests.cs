using System.Reflection;
using System.Text.RegularExpressions;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Injection;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.House;

/// <summary>
/// Every installer and every configuration type of the game is wired in somewhere, and a feature class that is still
/// empty says so. Boots the whole game into a level, so it shares the boot's one-at-a-time collection.
/// </summary>
[Collection(BootCollection.Name)]
public sealed class RegistrationTests : IDisposable
{
    private static readonly Assembly Game = typeof(GameBoot).Assembly;

    private readonly BootWorld _boot = new();

    public void Dispose() => _boot.Dispose();

    [Fact]
    public void Every_installer_runs_and_every_configuration_type_is_read_or_bound_once_the_game_plays_a_level()
    {
        var containers = PlayALevel();
        var sources = GameSources();

        var ran = new HashSet<Type>(containers.SelectMany(container => container.InstalledTypes));
        var unrun = Concrete(typeof(IInstaller))
            .Where(type => !ran.Contains(type) && !SaysNotBuiltYet(type, sources))
            .Select(type => type.FullName)
            .ToList();

        var library = GameConfigurationAssets.Of(_boot.World);
        foreach (var name in library.AssetNames())
        {
            library.Load(name);
        }

        // A configuration is wired in when a shipped asset is (or holds) one, or a scene object's behaviour holds one
        // (the scene builders fill those), or a container binds one.
        var read = TypesReachableFrom(Game.GetTypes().Where(library.ReadsType)
            .Concat(library.Loaded.Values.Select(asset => asset.GetType()))
            .Concat(Game.GetTypes().Where(type => type.IsSubclassOf(typeof(Engine.Scenes.Behaviour)) || type.IsSubclassOf(typeof(Engine.Animation.AnimatorStateBehaviour)))));
        var unwired = Game.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.Name.EndsWith("Config", StringComparison.Ordinal))
            .Where(type => !read.Contains(type) && !containers.Any(container => IsBound(container, type)) && !SaysNotBuiltYet(type, sources))
            .Select(type => type.FullName)
            .ToList();

        Assert.True(unrun.Count == 0, "installers that nothing runs: " + string.Join(", ", unrun));
        Assert.True(unwired.Count == 0, "configuration types that no shipped asset is (nor holds) and no container binds (register them in GameConfigurationAssets and ship an asset): " + string.Join(", ", unwired));
    }

    /// <summary>An installer whose summary says "not built yet" is waiting for its feature and may stand unrun.</summary>
    [Fact]
    public void A_feature_class_that_is_still_empty_says_not_built_yet_in_its_summary()
    {
        var sources = GameSources();
        var silent = Game.GetTypes()
            .Where(IsEmptyFeatureClass)
            .Where(type => !SaysNotBuiltYet(type, sources) && !SummaryOf(type, sources).Contains("nothing to do", StringComparison.OrdinalIgnoreCase))
            .Select(type => type.FullName)
            .OrderBy(name => name, StringComparer.Ordinal)
            .ToList();

        Assert.True(silent.Count == 0,
            "empty classes whose summary says neither \"not built yet\" nor, for one empty by design, \"nothing to do\": " + string.Join(", ", silent));
    }

    private List<DiContainer> PlayALevel()
    {
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
        var meta = () => Contexts.sharedInstance.meta;
        Assert.True(_boot.Host.RunUntil(() => meta().hasGameState && meta().gameState.current == GameState.TitleScreen && !meta().hasArenaLoading, 30f, BootWorld.Frame));
        Assert.True(_boot.Host.OnMainThread(() => DeveloperConsole.Of(_boot.World).Execute("LoadLevel 0 0 Default")).Succeeded);
        Assert.True(_boot.Host.RunUntil(() => meta().gameState.current == GameState.Gameplay && !meta().hasArenaLoading, 30f, BootWorld.Frame),
            string.Join("\n", _boot.Log.Lines));

        var contexts = new List<SceneContext>();
        _boot.World.Scenes.FindObjectsOfType(contexts, includeInactive: true);
        var containers = contexts.Where(context => context.Container is not null).Select(context => context.Container!).ToList();
        containers.Add(GameProjectContext.Of(_boot.World).Container);
        return containers;
    }

    private static IEnumerable<Type> Concrete(Type kind) =>
        Game.GetTypes().Where(type => type.IsClass && !type.IsAbstract && !type.IsGenericTypeDefinition && kind.IsAssignableFrom(type));

    /// <summary>The types read as assets, and every type their public fields hold (alone, in a list or an array).</summary>
    private static HashSet<Type> TypesReachableFrom(IEnumerable<Type> roots)
    {
        var seen = new HashSet<Type>();
        var open = new Stack<Type>(roots);
        while (open.Count > 0)
        {
            var type = open.Pop();
            if (type.Assembly != Game || !seen.Add(type))
            {
                continue;
            }

            foreach (var derived in Game.GetTypes().Where(t => t.IsSubclassOf(type)))
            {
                open.Push(derived);
            }

            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var held = field.FieldType;
                open.Push(held.IsArray ? held.GetElementType()! : held.IsGenericType ? held.GetGenericArguments()[0] : held);
            }
        }

        return seen;
    }

    private static bool IsBound(DiContainer container, Type type) =>
        typeof(DiContainer).GetMethod(nameof(DiContainer.TryResolve))!.MakeGenericMethod(type).Invoke(container, null) is not null;

    private static readonly string[] FeatureKinds = ["System", "Systems", "Service", "Installer", "Config"];

    /// <summary>
    /// A feature class (a system, service, installer or configuration of the game's own, not a specialisation of
    /// another game class) that holds nothing and does nothing: no field, property or event of its own, and every
    /// method of its own empty.
    /// </summary>
    private static bool IsEmptyFeatureClass(Type type)
    {
        const BindingFlags own = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        return type.IsClass && !type.IsAbstract && !type.IsNested && type.Namespace is not null && type.Namespace.StartsWith("Orvex", StringComparison.Ordinal)
            && FeatureKinds.Any(kind => type.Name.EndsWith(kind, StringComparison.Ordinal))
            && (type.BaseType is null || type.BaseType.Assembly != Game)
            && type.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null
            && type.GetFields(own).Length == 0
            && type.GetProperties(own).Length == 0
            && type.GetEvents(own).Length == 0
            && type.GetMethods(own).All(IsEmpty)
            && type.GetConstructors(own).All(IsEmpty);
    }

    /// <summary>A body that only returns (a constructor may also call its base's).</summary>
    private static bool IsEmpty(MethodBase method)
    {
        var body = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        return body.Length <= (method.IsConstructor ? 8 : 2);
    }

    private static List<string> GameSources() =>
        Directory.GetFiles(Path.Combine(RepositoryRoot(), "src", "Orvex.Game"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(File.ReadAllText)
            .ToList();

    private static bool SaysNotBuiltYet(Type type, List<string> sources) =>
        SummaryOf(type, sources).Contains("not built yet", StringComparison.OrdinalIgnoreCase);

    private static string SummaryOf(Type type, List<string> sources)
    {
        var declaration = new Regex(@"((?:[ \t]*///[^\n]*\n)+)(?:[ \t]*\[[^\n]*\n)*[ \t]*(?:public |internal )?(?:sealed |static |partial )*class " + Regex.Escape(type.Name) + @"\b");
        foreach (var source in sources)
        {
            var match = declaration.Match(source);
            if (match.Success)
            {
                return match.Groups[1].Value;
            }
        }

        return string.Empty;
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Orvex.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("No Orvex.slnx above " + AppContext.BaseDirectory);
    }
}
