using Orvex.Engine.Rendering;
using Orvex.Engine.Rendering.Textures;

namespace Orvex;

/// <summary>The game's drawn pictures (the guns' HUD icons), each as rows of palette letters.</summary>
public sealed class PixelArtConfig
{
    public const string AssetName = "PixelArt";

    public List<PixelPicture> pictures = new();
}

/// <summary>
/// One picture: <see cref="rows"/> from the top, one letter a pixel; <see cref="palette"/> entries of the form
/// "letter=#RRGGBB" (or #RRGGBBAA) give the letters their colours; any other letter is see-through.
/// </summary>
public sealed class PixelPicture
{
    public string id = string.Empty;
    public List<string> palette = new();
    public List<string> rows = new();

    /// <summary>The colours by letter, or the first entry that is not "letter=#colour".</summary>
    public bool TryReadPalette(out Dictionary<char, Color> colours, out string problem)
    {
        colours = new Dictionary<char, Color>();
        problem = string.Empty;
        foreach (string entry in palette)
        {
            if (entry.Length < 3 || entry[1] != '=')
            {
                problem = $"palette entry '{entry}' of picture '{id}' is not of the form \"letter=#RRGGBB\"";
                return false;
            }

            try
            {
                colours[entry[0]] = Color.FromHex(entry[2..]);
            }
            catch (FormatException error)
            {
                problem = $"palette entry '{entry}' of picture '{id}': {error.Message}";
                return false;
            }
        }

        return true;
    }

    /// <summary>Paints the picture into a new texture of the library; none for a picture without pixels.</summary>
    public PixelTexture? Paint(TextureLibrary library, IReadOnlyDictionary<char, Color> colours)
    {
        int width = 0;
        foreach (string row in rows)
        {
            width = Math.Max(width, row.Length);
        }

        if (width == 0 || rows.Count == 0)
        {
            return null;
        }

        PixelTexture texture = library.Create(id, width, rows.Count);
        for (int y = 0; y < rows.Count; y++)
        {
            string row = rows[y];
            for (int x = 0; x < row.Length; x++)
            {
                if (colours.TryGetValue(row[x], out Color colour))
                {
                    texture.SetPixel(x, y, colour);
                }
            }
        }

        texture.Apply();
        return texture;
    }
}
