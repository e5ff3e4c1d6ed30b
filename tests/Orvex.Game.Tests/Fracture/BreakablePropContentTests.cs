/*
 * Checks the breakable props that TemplatesInstaller provides, and the validation that refuses
 * unusable fractured templates. The first test resolves BreakableProps from a container and
 * compares a prop and its fractured form with the expected chunk count and welding. The second
 * builds small faulty templates by hand and expects FractureTemplateValidation.Problem to name the
 * fault, where null stands for a usable template.
 */
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex.Game.Tests.Fracture;

public sealed class BreakablePropContentTests
{
    private readonly World _world = new(new WorldOptions { LogSinks = Array.Empty<ILogSink>(), RandomSeed = 1 });

    [Theory]
    [InlineData("BreakableCrate", 27, false)]
    [InlineData("BreakableBarrel", 16, false)]
    [InlineData("BreakablePillar", 14, true)]
    public void EveryShippedPropBreaksIntoChunksThatCanExpireWeldedWhereItsAssetSays(string asset, int chunks, bool welded)
    {
        var container = new DiContainer(_world);
        container.Install<TemplatesInstaller>();
        BreakableProps props = container.Resolve<BreakableProps>();
        GameObject prop = props.Prop(asset);
        GameObject fractured = props.Fractured(asset);

        Assert.Null(FractureTemplateValidation.Problem(fractured));
        Assert.Same(fractured, prop.GetComponent<FracturedBehaviour>()!.fracturedPrefab);
        Assert.NotNull(prop.GetComponent<AddFractureableComponent>());
        Assert.Equal("Obstacle", PhysicsWorld.Of(_world).Layers.LayerToName(prop.Layer));
        var pieces = new List<ChunkRuntimeInfo>();
        // Inactive children are included, so chunks that are switched off in the template still
        // count.
        fractured.GetComponentsInChildren(pieces, includeInactive: true);
        Assert.Equal(chunks, pieces.Count);
        var joints = new List<FixedJoint>();
        fractured.GetComponentsInChildren(joints, includeInactive: true);
        if (welded)
        {
            // Joining n chunks into one body takes at least n - 1 joints, so the pillar's 14
            // chunks need 13. The finite break force checked next is what lets a weld give way.
            Assert.True(joints.Count >= chunks - 1, "the chunks are not welded into one body");
            Assert.All(joints, j => Assert.True(j.BreakForce < float.PositiveInfinity));
        }
        else
        {
            Assert.Empty(joints);
        }

        Assert.All(pieces, p => Assert.Contains(nameof(AddFracturePartComponent), p.GameObject.GetComponent<GameObjectEntity>()!.componentProcessors));
        Assert.All(pieces, p => Assert.NotNull(p.GameObject.GetComponent<DestroyedViewBehaviour>()));
        // Debugging aids stay off what ships.
        Assert.Null(fractured.GetComponentInChildren<VelocityDebug>(includeInactive: true));
    }

    /// <summary>
    /// Each case carries one fault: a break force of 0 on an otherwise usable template, a chunk
    /// below another chunk, or no chunk at all.
    /// </summary>
    [Theory]
    [InlineData("force")]
    [InlineData("nested")]
    [InlineData("empty")]
    public void AFracturedTemplateThatCannotWorkIsRefusedSayingWhy(string fault)
    {
        var root = _world.CreateTemplate("Broken");
        var fracture = root.AddComponent<FractureObject>();
        if (fault != "empty")
        {
            var chunk = _world.CreateGameObject("Chunk", root.Transform);
            chunk.AddComponent<ChunkRuntimeInfo>();
            if (fault == "nested")
            {
                var deeper = _world.CreateGameObject("Deeper", chunk.Transform);
                deeper.AddComponent<ChunkRuntimeInfo>();
            }
        }

        // The other two cases get a valid force, so that the problem reported is the one under
        // test.
        fracture.jointBreakForce = fault == "force" ? 0f : 100f;

        string? problem = FractureTemplateValidation.Problem(root);

        Assert.NotNull(problem);
        Assert.Contains(fault switch { "force" => "break force of 0", "nested" => "'Deeper' is not a direct child", _ => "no chunks" }, problem);
    }
}
