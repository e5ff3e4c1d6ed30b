using Orvex.Engine.Injection;

namespace Orvex.Game.Tests.Core;

/// <summary>
/// Boots the real game in a <see cref="BootWorld"/> until the core scene's container has installed, so that tests of
/// the step groups inject them with every service the game really binds.
/// </summary>
internal static class BootedGame
{
    public static DiContainer CoreContainer(BootWorld boot)
    {
        boot.World.Scenes.LoadSceneAsync(GameBoot.Register(boot.World));
        DiContainer? core = null;
        // Frames of exactly one fixed step leave nothing in the fixed-step accumulator for the test to trip on.
        float frame = boot.World.Time.FixedDeltaTime;
        bool installed = boot.Host.RunUntil(() => (core = SceneContainers.Of(boot.World, GameScenes.Core)) is not null, 10f, frame);
        Assert.True(installed, "the core scene's container never installed\n" + string.Join("\n", boot.Log.Lines));
        return core!;
    }
}
