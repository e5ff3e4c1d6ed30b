/*
 * Compares the name the engine reports for itself with the expected text.
 */
namespace Orvex.Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void EngineAssemblyLoads() => Assert.Equal("Orvex engine", EngineInfo.Name);
}
