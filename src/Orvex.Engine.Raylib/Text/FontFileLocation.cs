namespace Orvex.Engine.Raylib.Text;

/// <summary>A font file on disk and, for a font collection (.ttc), which face in it.</summary>
public readonly record struct FontFileLocation(string Path, int FaceIndex = 0)
{
    public override string ToString() => FaceIndex == 0 ? Path : $"{Path}#{FaceIndex}";
}
