namespace Orvex;

/// <summary>Work the boot awaits once the core scene and the additional scenes are loaded; bound in the boot scene's container.</summary>
public interface IBootOperation
{
    Task Invoke();
}
