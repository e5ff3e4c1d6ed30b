using System.Numerics;
using Orvex.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Orvex.Engine.Rendering.Camera;
using EngineColor = Orvex.Engine.Rendering.Color;

namespace Orvex.Engine.Raylib.Graphics;

/// <summary>
/// Draws the scene (a <see cref="LoopPhase.Draw"/> hook at <see cref="DrawOrder.Scene"/>): clears to the active
/// camera's colour and draws every active mesh renderer with the lighting shader, as that camera sees it: first the
/// depth-tested ones, then those whose material draws on top, over the finished picture without the depth test.
/// <see cref="DrawView"/> draws the same scene into whatever target is bound, for cameras rendering into textures.
/// </summary>
public sealed class SceneRenderer : ILoopHook, IDisposable
{
    private static readonly EngineColor NoCameraColor = new(0.08f, 0.08f, 0.1f);

    private readonly GpuMeshCache meshes;
    private readonly LitMaterial material;
    private readonly GpuTextureCache textures;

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
        EngineCamera? camera = registry.ActiveCamera;
        if (camera is null)
        {
            ClearBackground(LitMaterial.ToRaylib(NoCameraColor));
            return;
        }

        DrawView(CameraView.Of(camera), registry, RenderSettings.Of(world));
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
