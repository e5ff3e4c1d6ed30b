namespace Orvex;

/// <summary>Work the boot awaits before the boot scene's container is installed; bound in the project-wide container.</summary>
public interface IPreBootOperation
{
    Task Invoke();
}
