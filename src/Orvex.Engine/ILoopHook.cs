namespace Orvex.Engine;

/// <summary>Work a subsystem plugs into one phase of the loop (see <see cref="EngineLoop.AddHook"/>).</summary>
public interface ILoopHook
{
    void Run(World world);
}
