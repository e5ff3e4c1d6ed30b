using Orvex.Common;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// The project-wide container's installer: the contexts root, the storage, and every configuration asset of
/// <see cref="configs"/> under its own concrete type, each also injected once the install ends. Two assets of one
/// type give two bindings that no single request can choose between, so they are reported as an error at install.
/// </summary>
public sealed class PreBootInstaller : AssetInstaller
{
    public List<object> configs = new();

    public override void InstallBindings()
    {
        Container.BindInstance(Contexts.sharedInstance);
        Container.Install<StorageInstaller>();
        ReportConfigsSharingAType();
        foreach (var config in configs)
        {
            Container.BindInstance(config);
            Container.QueueForInject(config);
        }
    }

    private void ReportConfigsSharingAType()
    {
        var byType = new Dictionary<Type, int>();
        var types = new List<Type>();
        foreach (var config in configs)
        {
            if (config is null)
            {
                continue;
            }

            var type = config.GetType();
            if (byType.TryGetValue(type, out var count))
            {
                byType[type] = count + 1;
            }
            else
            {
                byType.Add(type, 1);
                types.Add(type);
            }
        }

        foreach (var type in types)
        {
            if (byType[type] > 1)
            {
                Report($"The pre-boot configuration list holds {byType[type]} assets of type {type.FullName}: a request for {type.FullName} cannot choose between them.");
            }
        }
    }

    private void Report(string message)
    {
        var log = Container.World?.Log ?? throw new InjectionException(message);
        log.Error(message);
    }
}
