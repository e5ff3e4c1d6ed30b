/*
 * Boots the whole game, sends it to an arena with a console command and compares the running world
 * with that arena's content file. The constructor only starts the load of the boot scene; the test
 * then runs frames through RunUntil, first to the title and then to the loaded arena. The file is
 * read a second time on the test's side as the expected data. Fog and ambient light are compared
 * first, then each scenery piece is paired by index with a child of the "Scenery" object, and
 * solid pieces are probed with a ray.
 */
using System.Numerics;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Physics;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Game.Tests.Core;

namespace Orvex.Game.Tests.Arena;

/// <summary>
/// An arena's scenery in the running game: the fog and ambient light of its file, solid pieces that stop shots
/// on the world layer, and drawn-only pieces (paths, trees, hills) that nothing collides with.
/// </summary>
[Collection(BootCollection.Name)]
public sealed class ArenaSceneryTests : IDisposable
{
    private readonly BootWorld _boot = new();

    public ArenaSceneryTests()
    {
        _boot.World.Scenes.LoadSceneAsync(GameBoot.Register(_boot.World));
    }

    public void Dispose() => _boot.Dispose();

    private MetaContext Meta => Contexts.sharedInstance.meta;

    /// <summary>
    /// The condition is run before the message is built, so a failure lists the log lines written
    /// during the wait too.
    /// </summary>
    private void RunUntil(Func<bool> condition, string what) =>
        Assert.True(_boot.Host.RunUntil(condition, 30f, BootWorld.Frame), "never " + what + "\n" + string.Join("\n", _boot.Log.Lines));

    [Theory]
    [InlineData(0, "Arena01")]
    [InlineData(3, "Arena04")]
    public void The_arena_sets_its_fog_and_its_solid_scenery_stops_rays_while_the_rest_is_only_drawn(int levelIndex, string sceneName)
    {
        RunUntil(() => Meta.hasGameState && Meta.gameState.current == GameState.TitleScreen, "reached the title");
        Assert.True(_boot.Host.OnMainThread(() => DeveloperConsole.Of(_boot.World).Execute($"LoadLevel 0 {levelIndex} Default")).Succeeded);
        RunUntil(() => _boot.World.Scenes.GetSceneByName(sceneName) is { IsLoaded: true } && !Meta.hasArenaLoading, "loaded the arena");
        var data = SceneData.Load<ArenaScene>(Path.Combine(AppContext.BaseDirectory, "content"), sceneName);

        var settings = RenderSettings.Of(_boot.World);
        Assert.True(settings.FogEnabled);
        Assert.Equal((data.fogStart, data.fogEnd), (settings.FogStart, settings.FogEnd));
        Assert.Equal(Color.FromHex(data.skyColor), settings.FogColor);
        Assert.Equal(Color.FromHex(data.ambientColor), settings.AmbientColor);

        var pieces = new List<GameObject>();
        _boot.World.Scenes.GetSceneByName(sceneName)!.GetRootGameObjects(pieces);
        var scenery = Assert.Single(pieces, p => p.Name == "Scenery").Transform;
        // Equal counts let index i stand for the same piece in the file and under the built object
        // below.
        Assert.Equal(data.scenery.Count, scenery.ChildCount);

        var physics = PhysicsWorld.Of(_boot.World);
        int worldMask = physics.Layers.GetMask("World");
        int solid = 0;
        for (int i = 0; i < data.scenery.Count; i++)
        {
            var piece = data.scenery[i];
            var built = scenery.GetChild(i).GameObject;
            Assert.Equal(piece.solid, built.GetComponent<BoxCollider>() is not null);
            // Keeps only pieces whose centre lies inside the walls, where a wall can't catch the
            // ray first: with a floor 40 wide and walls 1 thick, an x between -19 and 19 passes.
            bool clearOfTheWalls = MathF.Abs(piece.position[0]) < (data.floorSize[0] / 2f) - data.wallThickness
                && MathF.Abs(piece.position[2]) < (data.floorSize[1] / 2f) - data.wallThickness;
            if (!piece.solid || !clearOfTheWalls || piece.position[1] + (piece.size[1] / 2f) < 0.5f)
            {
                continue;
            }

            // A ray dropped onto a solid piece from above stops on its top, on the world layer.
            var top = new Vector3(piece.position[0], 20f, piece.position[2]);
            // The ray starts at height 20 and is 40 long, so it passes floor level; the top is
            // compared to two decimals.
            Assert.True(physics.Raycast(top, -Vector3.UnitY, out var hit, 40f, worldMask), built.Name);
            Assert.Same(built, hit.Collider.GameObject);
            Assert.Equal(piece.position[1] + (piece.size[1] / 2f), hit.Point.Y, 2);
            solid++;
        }

        // Pieces can be skipped above, so this keeps the test from passing with next to nothing
        // probed.
        Assert.True(solid >= 3, $"only {solid} solid pieces stood up to a ray");
    }
}
