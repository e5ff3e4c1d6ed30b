using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Orvex.Engine.Rendering.Color;

namespace Orvex.Engine.Raylib.Graphics;

/// <summary>
/// The lighting shader with its uniform locations, and a material that draws with it in one colour, texture and
/// texture window at a time.
/// </summary>
internal sealed class LitMaterial : IDisposable
{
    /// <summary>How far normals lean towards the flat face normal: mostly faceted, a little soft.</summary>
    private const float FacetWeight = 0.75f;

    private readonly Shader shader;
    private readonly int lightDirectionLoc;
    private readonly int lightColorLoc;
    private readonly int ambientColorLoc;
    private readonly int fogColorLoc;
    private readonly int fogRangeLoc;
    private readonly int viewPositionLoc;
    private readonly int uvTransformLoc;
    private readonly int textureFlipYLoc;
    private readonly int litLoc;
    private Material material;

    public LitMaterial()
    {
        shader = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        lightDirectionLoc = GetShaderLocation(shader, "lightDirection");
        lightColorLoc = GetShaderLocation(shader, "lightColor");
        ambientColorLoc = GetShaderLocation(shader, "ambientColor");
        fogColorLoc = GetShaderLocation(shader, "fogColor");
        fogRangeLoc = GetShaderLocation(shader, "fogRange");
        viewPositionLoc = GetShaderLocation(shader, "viewPosition");
        uvTransformLoc = GetShaderLocation(shader, "uvTransform");
        textureFlipYLoc = GetShaderLocation(shader, "textureFlipY");
        litLoc = GetShaderLocation(shader, "lit");
        SetShaderValue(shader, GetShaderLocation(shader, "facetWeight"), FacetWeight, ShaderUniformDataType.Float);

        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>True when the shader compiled; otherwise Raylib's default shader stands in (unlit).</summary>
    public bool IsLit => shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Sets the light, ambient and fog, all in Raylib's (mirrored) space.</summary>
    public void SetLighting(Vector3 lightDirection, EngineColor lightColor, float lightIntensity, EngineColor ambient,
        EngineColor fogColor, Vector2 fogRange, Vector3 viewPosition)
    {
        SetShaderValue(shader, lightDirectionLoc, Vector3.Normalize(lightDirection), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, lightColorLoc, Rgb(lightColor) * lightIntensity, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientColorLoc, Rgb(ambient), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogColorLoc, Rgb(fogColor), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogRangeLoc, fogRange, ShaderUniformDataType.Vec2);
        SetShaderValue(shader, viewPositionLoc, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws the mesh in the colour, lit, untextured.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, EngineColor color, in Matrix4x4 raylibModel) =>
        Draw(mesh, color, raylibModel, GpuTextureCache.White, false, Vector2.Zero, Vector2.One, true);

    /// <summary>Draws the mesh in the colour times the texture seen through the window <paramref name="offset"/> + uv × <paramref name="scale"/>.</summary>
    public unsafe void Draw(in Raylib_cs.Mesh mesh, EngineColor color, in Matrix4x4 raylibModel, Texture2D texture, bool flipY,
        Vector2 offset, Vector2 scale, bool isLit)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        SetShaderValue(shader, uvTransformLoc, new Vector4(offset.X, offset.Y, scale.X, scale.Y), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, textureFlipYLoc, flipY ? 1f : 0f, ShaderUniformDataType.Float);
        SetShaderValue(shader, litLoc, isLit ? 1f : 0f, ShaderUniformDataType.Float);
        DrawMesh(mesh, material, raylibModel);
    }

    public unsafe void Dispose()
    {
        // The albedo map may hold a texture of the cache, which frees its own; hand the default back first.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuTextureCache.White;
        UnloadMaterial(material); // frees the shader and the material's maps; the default texture stays

    }

    public static Raylib_cs.Color ToRaylib(EngineColor color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);
}
