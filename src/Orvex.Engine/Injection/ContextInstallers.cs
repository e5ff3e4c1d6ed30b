using Orvex.Engine.Scenes;

namespace Orvex.Engine.Injection;

/// <summary>The installers of a project or scene context in running order: plain installer types (created through the container as their turn comes), then behaviour installers, then asset installers.</summary>
internal static class ContextInstallers
{
    public static IEnumerable<IInstaller> InOrder(
        DiContainer container,
        IReadOnlyList<Type> installerTypes,
        IReadOnlyList<BehaviourInstaller> behaviourInstallers,
        IReadOnlyList<AssetInstaller> assetInstallers)
    {
        foreach (var type in installerTypes)
        {
            if (type is null || !typeof(IInstaller).IsAssignableFrom(type))
            {
                throw new InjectionException($"{(type is null ? "A missing type" : TypeNames.Of(type))} in the installer types is not an installer.");
            }

            yield return (IInstaller)container.Instantiate(type);
        }

        foreach (var installer in behaviourInstallers)
        {
            if (installer is null || installer.IsDestroyed)
            {
                throw new InjectionException("A behaviour installer in the list is missing or destroyed.");
            }

            yield return installer;
        }

        foreach (var installer in assetInstallers)
        {
            yield return installer;
        }
    }
}
