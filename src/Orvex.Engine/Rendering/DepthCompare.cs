namespace Orvex.Engine.Rendering;

/// <summary>
/// The depth tests a material can draw with. The scene draws every renderer with <see cref="LessEqual"/> (the
/// ordinary test, which the other tests also draw with), then the <see cref="Always"/> ones over the finished picture;
/// a <see cref="Never"/> renderer is not drawn.
/// </summary>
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
