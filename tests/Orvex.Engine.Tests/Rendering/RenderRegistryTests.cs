/*
 * Checks that a world's RenderRegistry reports what should be drawn: the listed mesh renderers,
 * the active camera and the main light. The tests build objects in a test world, then switch
 * components or their game objects on and off and read the registry again. Such switches must show
 * at once, while a destroyed object is checked after the next host step. Templates stay out of the
 * lists, and the registry and the settings are looked up per world.
 */
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void OnlyActiveEnabledComponentsAreListed()
    {
        var host = TestWorlds.Host(out _);
        World world = host.World;
        MeshRenderer shown = AddRenderer(world, "shown");
        MeshRenderer disabled = AddRenderer(world, "disabled");
        MeshRenderer hidden = AddRenderer(world, "hidden");
        // Two ways of being left out are covered: the component itself is switched off, or the
        // game object that carries it is inactive.
        disabled.Enabled = false;
        hidden.GameObject.SetActive(false);
        host.Step();

        RenderRegistry registry = RenderRegistry.Of(world);
        Assert.Equal([shown], registry.MeshRenderers);

        // There is no host step between these changes and the next assertion, so the registry has
        // to follow them immediately.
        hidden.GameObject.SetActive(true);
        shown.Enabled = false;
        Assert.Equal([hidden], registry.MeshRenderers);

        // Destroy only queues the object, so the step is needed before the list is checked.
        EngineObject.Destroy(hidden.GameObject);
        host.Step();
        Assert.Empty(registry.MeshRenderers);
    }

    [Fact]
    public void TheEnabledCameraWithTheHighestDepthDraws()
    {
        var host = TestWorlds.Host(out _);
        World world = host.World;
        Camera low = world.CreateGameObject("low").AddComponent<Camera>();
        Camera high = world.CreateGameObject("high").AddComponent<Camera>();
        low.Depth = -1f;
        high.Depth = 5f;
        RenderRegistry registry = RenderRegistry.Of(world);

        // Depth 5 beats -1. Disabling the high camera hands over to the low one, and with that
        // one's object inactive too the result is null rather than a stale camera.
        Assert.Same(high, registry.ActiveCamera);
        high.Enabled = false;
        Assert.Same(low, registry.ActiveCamera);
        low.GameObject.SetActive(false);
        Assert.Null(registry.ActiveCamera);
    }

    [Fact]
    public void TheFirstEnabledLightLights()
    {
        var host = TestWorlds.Host(out _);
        World world = host.World;
        DirectionalLight sun = world.CreateGameObject("sun").AddComponent<DirectionalLight>();
        DirectionalLight moon = world.CreateGameObject("moon").AddComponent<DirectionalLight>();
        RenderRegistry registry = RenderRegistry.Of(world);

        // Both lights are enabled, so the one added first wins; the moon takes over only once the
        // sun is disabled.
        Assert.Same(sun, registry.MainLight);
        sun.Enabled = false;
        Assert.Same(moon, registry.MainLight);
    }

    [Fact]
    public void TemplatesAreNeverListedButTheirClonesAre()
    {
        var host = TestWorlds.Host(out _);
        World world = host.World;
        GameObject template = world.CreateTemplate("crate");
        template.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(System.Numerics.Vector3.One);
        template.AddComponent<MeshRenderer>().Color = Color.Red;
        RenderRegistry registry = RenderRegistry.Of(world);
        Assert.Empty(registry.MeshRenderers);

        GameObject clone = EngineObject.Instantiate(template);

        MeshRenderer listed = Assert.Single(registry.MeshRenderers);
        Assert.Same(clone, listed.GameObject);
        Assert.Equal(Color.Red, listed.Color);
        // The clone has its own components but refers to the same Mesh instance, so changing that
        // mesh's data would show on both.
        Assert.Same(template.GetComponent<MeshFilter>()!.Mesh, clone.GetComponent<MeshFilter>()!.Mesh);
    }

    [Fact]
    public void SettingsAndRegistryAreOnePerWorld()
    {
        World first = TestWorlds.Create(out _);
        World second = TestWorlds.Create(out _);

        Assert.Same(RenderSettings.Of(first), RenderSettings.Of(first));
        Assert.NotSame(RenderSettings.Of(first), RenderSettings.Of(second));
        // Of and the world's service container must hand out the same instance, or callers using
        // different routes would see different lists.
        Assert.Same(RenderRegistry.Of(first), first.Services.Get<RenderRegistry>());
    }

    private static MeshRenderer AddRenderer(World world, string name)
    {
        GameObject gameObject = world.CreateGameObject(name);
        gameObject.AddComponent<MeshFilter>().Mesh = MeshPrimitives.Box(System.Numerics.Vector3.One);
        return gameObject.AddComponent<MeshRenderer>();
    }
}
