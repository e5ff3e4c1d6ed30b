#nullable disable // fields are wired by the scene builder and in Awake before first use
using Orvex.Engine.Scenes;
using Orvex.Engine.Ui;
using Orvex.Engine.Ui.Graphics;

namespace Orvex.Common;

/// <summary>The depth tests a UI material can draw with.</summary>
public enum DepthCompare
{
    Never = 1,
    Less = 2,
    Equal = 3,
    LessEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterEqual = 7,
    Always = 8,
}

public static class WorldUiExtensions
{
    /// <summary>The UI shader's parameter that chooses its depth test.</summary>
    public const string DepthTestParameter = "_ZTestMode";

    /// <summary>Gives the image (or raw image) a copy of its material with the depth test <paramref name="comparison"/>, e.g. always, to draw over the 3D picture.</summary>
    public static void SetOnTop(this Graphic image, DepthCompare comparison = DepthCompare.Always) =>
        image.Material = GetModifiedMaterial(image.Material, comparison);

    /// <summary>A new copy of the material (of the plain UI material when none) with the depth test set.</summary>
    public static UiMaterial GetModifiedMaterial(UiMaterial material, DepthCompare comparison)
    {
        UiMaterial copy = material?.Clone() ?? new UiMaterial(UiMaterial.DefaultShader);
        copy.SetFloat(DepthTestParameter, (float)comparison);
        return copy;
    }
}

/// <summary>Draws its own image over everything, from its first frame.</summary>
public class DrawImageOverEverything : Behaviour
{
    public DepthCompare comparison = DepthCompare.Always;

    protected override void Start()
    {
        Graphic image = (Graphic)GetComponent<Image>() ?? GetComponent<RawImage>();
        image?.SetOnTop(comparison);
    }
}

/// <summary>When created, draws every image and raw image below it (inactive ones too) over everything.</summary>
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
    }
}
