using Orvex.Engine.Scenes;

namespace Orvex.Engine.Rendering;

/// <summary>The mesh an object is drawn with (by its <see cref="MeshRenderer"/>).</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}
