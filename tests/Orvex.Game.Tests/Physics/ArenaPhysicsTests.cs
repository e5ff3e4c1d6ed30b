/*
 * Boots the game, enters the first level through the developer console and casts rays at the
 * arena's geometry. The constructor only starts the scene load; RunUntil then advances the host
 * until a condition holds, so each stage must be reached before the next action. The class belongs
 * to a collection because it reads the process-wide shared contexts, and xUnit does not run tests
 * of one collection in parallel.
 */
using System.Numerics;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Physics;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.Physics;

/// <summary>The shipped arenas stand in the physics world: their floor and walls are static geometry on the world layer.</summary>
[Collection(BootCollection.Name)]
public sealed class ArenaPhysicsTests : IDisposable
{
    private readonly BootWorld _boot = new();

    public ArenaPhysicsTests()
    {
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
    }

    public void Dispose() => _boot.Dispose();

    private MetaContext Meta => Contexts.sharedInstance.meta;

    /// <summary>
    /// The message is built after the run has ended, so on failure it includes the log lines
    /// written while waiting.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what) =>
        Assert.True(_boot.Host.RunUntil(condition, 30f, BootWorld.Frame), "never " + what + "\n" + string.Join("\n", _boot.Log.Lines));

    private void EnterFirstLevel()
    {
        RunUntil(() => Meta.hasGameState && Meta.gameState.current == GameState.TitleScreen, "reached the title");
        Assert.True(_boot.Host.OnMainThread(() => DeveloperConsole.Of(_boot.World).Execute("LoadLevel 0 0 Default")).Succeeded);
        // A loaded scene alone is not enough; the loading marker must also be gone before the
        // arena is used.
        RunUntil(() => _boot.World.Scenes.GetSceneByName("Arena01") is { IsLoaded: true } && !Meta.hasArenaLoading, "loaded the first arena");
    }

    [Fact]
    public void AnArenasFloorAndWallsStopRaysOnTheWorldLayer()
    {
        EnterFirstLevel();
        var physics = PhysicsWorld.Of(_boot.World);
        int worldMask = physics.Layers.GetMask("World");

        // Starts 5 above the floor with a reach of 20 and should hit at height 0, checked to three
        // decimals.
        Assert.True(physics.Raycast(new Vector3(1f, 5f, 1f), -Vector3.UnitY, out var down, 20f, worldMask));
        Assert.Equal("Floor", down.Collider.Name);
        Assert.Equal(0f, down.Point.Y, 3);
        // No attached body means that the floor is static geometry.
        Assert.Null(down.Collider.AttachedRigidbody);
        foreach (var (direction, wall) in new[] { (Vector3.UnitZ, "WallNorth"), (-Vector3.UnitZ, "WallSouth"), (Vector3.UnitX, "WallEast"), (-Vector3.UnitX, "WallWest") })
        {
            // The ray starts at height 1 so that it runs above the floor. The wall's name is the
            // failure message, which tells which direction missed.
            Assert.True(physics.Raycast(new Vector3(0f, 1f, 0f), direction, out var hit, 100f, worldMask), wall);
            Assert.Equal(wall, hit.Collider.Name);
        }
    }
}
