using System.Numerics;
using Orvex.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Orvex.Engine.Rendering.Camera;
using EngineColor = Orvex.Engine.Rendering.Color;

namespace Orvex.Engine.Raylib.Graphics;

/// <summary>
/// Draws the scene (a <see cref="LoopPhase.Draw"/> hook at <see cref="DrawOrder.Scene"/>): every camera that shows on
/// the window, in the render registry's drawing order, clears its viewport to its colour and draws every active mesh
/// renderer with the lighting shader as it sees them: first the depth-tested ones, then those whose material draws
/// on top, over the finished picture without the depth test. What no camera covers is cleared to a dark grey.
/// <see cref="DrawView"/> draws the same scene into whatever target is bound, for cameras rendering into textures.
/// </summary>
public sealed class SceneRenderer : ILoopHook, IDisposable
{
    private static readonly EngineColor NoCameraColor = new(0.08f, 0.08f, 0.1f);

    private readonly GpuMeshCache meshes;
    private readonly LitMaterial material;
    private readonly GpuTextureCache textures;
    private readonly List<EngineCamera> screenCameras = new();

    public SceneRenderer(World world)
    {
        meshes = new GpuMeshCache(world.Log);
        textures = GpuTextureCache.Of(world);
        material = new LitMaterial();
        if (!material.IsLit)
        {
            world.Log.Error("The lighting shader did not compile; the scene is drawn unlit.");
        }
    }

    public void Run(World world)
    {
        RenderRegistry registry = RenderRegistry.Of(world);
        registry.GetScreenCameras(screenCameras);
        if (screenCameras.Count == 0 || !screenCameras[0].CoversWindow)
        {
            ClearBackground(LitMaterial.ToRaylib(NoCameraColor));
        }

        RenderSettings settings = RenderSettings.Of(world);
        int width = GetRenderWidth();
        int height = GetRenderHeight();
        for (int i = 0; i < screenCameras.Count; i++)
        {
            EngineCamera camera = screenCameras[i];
            PixelRect viewport = camera.PixelViewport(width, height);
            if (!viewport.IsEmpty)
            {
                DrawView(CameraView.Of(camera), registry, settings, viewport, width, height);
            }
        }

        screenCameras.Clear();
    }

    /// <summary>Clears the current target (the screen or a render texture) and draws the scene from the view.</summary>
    public void DrawView(in CameraView camera, RenderRegistry registry, RenderSettings settings)
    {
        ClearBackground(LitMaterial.ToRaylib(camera.ClearColor));
        Camera3D view = RaylibCamera.From(camera);
        Vector3 eye = view.Position;

        SetLighting(registry.MainLight, settings, eye);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view);
        DrawRenderers(registry.MeshRenderers);
        EndMode3D();
    }

    /// <summary>
    /// Clears and draws the view into one part of a window of <paramref name="width"/> × <paramref name="height"/>
    /// pixels, with the aspect of that part; the rest of the window is left as it is.
    /// </summary>
    public void DrawView(in CameraView camera, RenderRegistry registry, RenderSettings settings, PixelRect viewport, int width, int height)
    {
        if (viewport.Covers(width, height))
        {
            DrawView(camera, registry, settings);
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        ClearBackground(LitMaterial.ToRaylib(camera.ClearColor));
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Camera3D view = RaylibCamera.From(camera);
        SetLighting(registry.MainLight, settings, view.Position);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view);
        RaylibCamera.LoadProjection(camera, (float)viewport.Width / viewport.Height);
        DrawRenderers(registry.MeshRenderers);
        EndMode3D();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, width, height);
    }

    public void Dispose()
    {
        meshes.Dispose();
        material.Dispose();
    }

    private void SetLighting(DirectionalLight? light, RenderSettings settings, Vector3 eye)
    {
        Vector3 direction = light is null ? -Vector3.UnitY : MirrorZ.Direction(light.Transform.Forward);
        EngineColor lightColor = light?.Color ?? EngineColor.Black;
        float intensity = light?.Intensity ?? 0f;
        Vector2 fogRange = settings.FogEnabled ? new Vector2(settings.FogStart, settings.FogEnd) : Vector2.Zero;
        material.SetLighting(direction, lightColor, intensity, settings.AmbientColor, settings.FogColor, fogRange, eye);
    }

    private void DrawRenderers(IReadOnlyList<MeshRenderer> renderers)
    {
        textures.Sweep();
        bool anyOnTop = false;
        for (int i = 0; i < renderers.Count; i++)
        {
            anyOnTop |= DrawRenderer(renderers[i], onTop: false);
        }

        if (!anyOnTop)
        {
            return;
        }

        Rlgl.DisableDepthTest();
        for (int i = 0; i < renderers.Count; i++)
        {
            DrawRenderer(renderers[i], onTop: true);
        }

        Rlgl.EnableDepthTest();
    }

    /// <summary>Draws the renderer when it belongs to this pass; true when it belongs to the on-top pass.</summary>
    private bool DrawRenderer(MeshRenderer renderer, bool onTop)
    {
        Rendering.Material? look = renderer.Material;
        bool drawsOnTop = look is { DrawsOnTop: true };
        if (drawsOnTop != onTop || look is { DepthTest: DepthCompare.Never }
            || !renderer.TryGetComponent(out MeshFilter? filter) || filter.Mesh is null
            || !meshes.TryGet(filter.Mesh, out Raylib_cs.Mesh gpuMesh))
        {
            return drawsOnTop;
        }

        Matrix4x4 model = MirrorZ.ModelMatrix(renderer.Transform.LocalToWorldMatrix);
        if (look is null)
        {
            material.Draw(gpuMesh, renderer.Color, model);
        }
        else
        {
            material.Draw(gpuMesh, renderer.Color, model, textures.Resolve(look.MainTexture), look.MainTexture.FlipY,
                look.MainTextureOffset, look.MainTextureScale, look.Lit);
        }

        return drawsOnTop;
    }
}
