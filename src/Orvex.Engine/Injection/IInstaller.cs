namespace Orvex.Engine.Injection;

/// <summary>Fills a container with bindings.</summary>
public interface IInstaller
{
    void InstallBindings();
}
