/*
 * Registers a scene builder under a name, asks for that scene to be loaded, and hooks a title into
 * the draw phase. Build runs when the scene system calls it back, sets the world's fog and light,
 * and makes each solid through Shape. After that the engine drives everything: Spinner turns its
 * object on update, and Title draws through the loop, independently of the scene's objects.
 */
using System.Numerics;
using Orvex.Engine;
using Orvex.Engine.Input;
using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;

namespace Orvex.App;

/// <summary>
/// A small scene that shows the desktop backend at work until the game's own boot takes over: a ground, a few lit
/// shapes fading into the fog, a turning box, a camera, the sun and the title drawn as screen text.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    public static void Load(World world)
    {
        // Registered before the load is requested, because the load finds the builder by this
        // name.
        world.Scenes.Register(Name, scene => Build(world, scene));
        world.Scenes.LoadSceneAsync(Name);
        world.Loop.AddHook(LoopPhase.Draw, new Title(), DrawOrder.ScreenUi);
    }

    private static void Build(World world, Scene scene)
    {
        RenderSettings settings = RenderSettings.Of(world);
        settings.AmbientColor = new Color(0.32f, 0.35f, 0.42f);
        settings.FogColor = new Color(0.62f, 0.70f, 0.80f);
        settings.FogStart = 15f;
        settings.FogEnd = 80f;

        GameObject sun = scene.CreateGameObject("Sun");
        sun.Transform.Rotation = Engine.Mathematics.MathX.Euler(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 1.1f;

        GameObject eye = scene.CreateGameObject("Camera");
        eye.Transform.Position = new Vector3(0f, 3.2f, -7f);
        eye.Transform.LookAt(new Vector3(0f, 1f, 3f));
        Camera camera = eye.AddComponent<Camera>();
        // Matches the fog, so shapes that fade out with distance blend into the background instead
        // of standing out against it.
        camera.ClearColor = settings.FogColor;

        // One unit thick and centred at y = -0.5, so its top is at y = 0. The shapes below use
        // half their height as y to rest on it: the drum is 1.4 high and sits at 0.7.
        Shape(scene, "Ground", MeshPrimitives.Box(new Vector3(60f, 1f, 160f)), new Vector3(0f, -0.5f, 50f), Color.FromHex("#6B8F5E"));
        Shape(scene, "Crate", MeshPrimitives.Box(Vector3.One), new Vector3(-2.6f, 0.5f, 2f), Color.FromHex("#D98B3A"))
            .AddComponent<Spinner>();
        Shape(scene, "Ball", MeshPrimitives.Sphere(0.8f), new Vector3(0f, 0.8f, 3.5f), Color.FromHex("#4C7BD9"));
        Shape(scene, "Pill", MeshPrimitives.Capsule(0.45f, 2f), new Vector3(2.4f, 1f, 1.6f), Color.FromHex("#D9534C"));
        Shape(scene, "Drum", MeshPrimitives.Cylinder(0.6f, 1.4f), new Vector3(4.2f, 0.7f, 5f), Color.FromHex("#E8C547"));

        // Pillars marching away show the fog.
        Mesh pillar = MeshPrimitives.Box(new Vector3(1f, 4f, 1f));
        for (int i = 0; i < 8; i++)
        {
            // Runs from 8 to 71, which is 15 to 78 in front of the camera's z of -7, so the rows
            // span nearly the whole fog range of 15 to 80.
            float z = 8f + (i * 9f);
            Shape(scene, "Pillar", pillar, new Vector3(-6f, 2f, z), Color.FromHex("#B8B2A7"));
            Shape(scene, "Pillar", pillar, new Vector3(6f, 2f, z), Color.FromHex("#B8B2A7"));
        }
    }

    private static GameObject Shape(Scene scene, string name, Mesh mesh, Vector3 position, Color color)
    {
        GameObject shape = scene.CreateGameObject(name);
        shape.Transform.Position = position;
        shape.AddComponent<MeshFilter>().Mesh = mesh;
        shape.AddComponent<MeshRenderer>().Color = color;
        return shape;
    }

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Scaling by the frame time keeps the speed independent of frame rate: at 60 frames a
        /// second each step is 0.75.
        /// </summary>
        protected override void Update() => Transform.Rotate(new Vector3(0f, 45f * Time.DeltaTime, 0f));
    }

    private sealed class Title : ILoopHook
    {
        public void Run(World world)
        {
            // Looked up on every run, so a renderer registered after Load is still found, and a
            // world without one simply shows no title.
            if (!world.Services.TryGet(out IScreenTextRenderer? text))
            {
                return;
            }

            // Read each frame so the title follows a resize. Height counts up from the bottom: on
            // a 720 high screen the text is placed at y = 696.
            float top = InputSnapshot.Of(world).ScreenSize.Y;
            text.DrawText("Orvex", new Vector2(32f, top - 24f), 56f, Color.White);
        }
    }
}
