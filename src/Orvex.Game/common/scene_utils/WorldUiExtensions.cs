using Orvex.Engine.Rendering;
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Common;

/// <summary>
/// Draws pictures over everything by their material's depth test. UI images carry the test as a material parameter
/// (the canvas draws over the 3D picture already); pictures placed in the world are textured meshes, whose renderer
/// draws an <see cref="DepthCompare.Always"/> material after the rest of the scene, through walls and props.
/// </summary>
public static class WorldUiExtensions
{
    /// <summary>The UI shader's parameter that chooses its depth test.</summary>
    public const string DepthTestParameter = "_ZTestMode";

    /// <summary>Gives the image (or raw image) a copy of its material with the depth test <paramref name="comparison"/>, e.g. always, to draw over the 3D picture.</summary>
    public static void SetOnTop(this Graphic image, DepthCompare comparison = DepthCompare.Always) =>
        image.Material = GetModifiedMaterial(image.Material, comparison);

    /// <summary>Gives the renderer a copy of its material (of a plain one when none) with the depth test <paramref name="comparison"/>.</summary>
    public static void SetOnTop(this MeshRenderer renderer, DepthCompare comparison = DepthCompare.Always) =>
        renderer.Material = GetModifiedMaterial(renderer.Material, comparison);

    /// <summary>A new copy of the material (of the plain UI material when none) with the depth test set.</summary>
    public static UiMaterial GetModifiedMaterial(UiMaterial? material, DepthCompare comparison)
    {
        UiMaterial copy = material?.Clone() ?? new UiMaterial(UiMaterial.DefaultShader);
        copy.SetFloat(DepthTestParameter, (float)comparison);
        return copy;
    }

    /// <summary>A new copy of the mesh material (of a plain, untextured one when none) with the depth test set.</summary>
    public static Material GetModifiedMaterial(Material? material, DepthCompare comparison)
    {
        Material copy = material?.Clone() ?? new Material("plain");
        copy.DepthTest = comparison;
        return copy;
    }
}

/// <summary>Draws its own image (or, on a picture placed in the world, its mesh) over everything, from its first frame.</summary>
public class DrawImageOverEverything : Behaviour
{
    public DepthCompare comparison = DepthCompare.Always;

    protected override void Start()
    {
        Graphic? image = (Graphic?)GetComponent<Image>() ?? GetComponent<RawImage>();
        if (image != null)
        {
            image.SetOnTop(comparison);
        }
        else
        {
            GetComponent<MeshRenderer>()?.SetOnTop(comparison);
        }
    }
}

/// <summary>When created, draws every image, raw image and mesh below it (inactive ones too) over everything.</summary>
public class WorldUiOverEverythingRecursively : Behaviour
{
    public DepthCompare comparison = DepthCompare.Always;

    protected override void Awake()
    {
        var images = new List<Image>();
        GetComponentsInChildren(images, includeInactive: true);
        foreach (Image image in images)
            image.SetOnTop(comparison);
        var rawImages = new List<RawImage>();
        GetComponentsInChildren(rawImages, includeInactive: true);
        foreach (RawImage rawImage in rawImages)
            rawImage.SetOnTop(comparison);
        var meshes = new List<MeshRenderer>();
        GetComponentsInChildren(meshes, includeInactive: true);
        foreach (MeshRenderer mesh in meshes)
            mesh.SetOnTop(comparison);
    }
}
