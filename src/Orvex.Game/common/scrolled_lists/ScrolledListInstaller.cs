using Orvex.Engine.Injection;

namespace Orvex.Common;

/// <summary>Binds the services of the scrolled lists: every object injected with a list item factory gets a new one.</summary>
public sealed class ScrolledListInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<ScrolledListItemFactory>().ToSelf().AsTransient();
}
