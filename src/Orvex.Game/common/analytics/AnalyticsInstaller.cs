using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>
/// Binds the analytics fan-out, made when the install ends with every provider bound so far (none in this game).
/// Needs the engine's <c>EngineLog</c> resolvable.
/// </summary>
public class AnalyticsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<AnalyticsService>().ToSelf().AsSingle().NonLazy();
    }
}
