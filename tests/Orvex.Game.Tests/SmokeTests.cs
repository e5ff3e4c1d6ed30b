/*
 * Checks the title in GameInfo, so renaming the game breaks this test.
 */
namespace Orvex.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void GameAssemblyLoads() => Assert.Equal("Orvex", Orvex.Common.GameInfo.Title);
}
