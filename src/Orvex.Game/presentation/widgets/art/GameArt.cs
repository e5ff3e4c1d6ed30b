using Orvex.Common;
using Orvex.Engine;
using Orvex.Engine.Rendering;
using Orvex.Engine.Rendering.Textures;
using Orvex.Engine.Ui;

namespace Orvex;

/// <summary>
/// The game's textures, made once per world when first asked for: the pictures of <see cref="PixelArtConfig"/> as
/// sprites by id (the guns' HUD icons), the planks of the loose crates, and the sheet of rising chevrons the jump
/// pads show. Nothing is loaded from image files: every texel is painted here or read from the pixel-art asset.
/// </summary>
public sealed class GameArt
{
    /// <summary>Columns and rows of the jump pads' chevron sheet.</summary>
    public static readonly SpriteSheet ChevronSheet = SpriteSheet.Of(4, 2);

    private const int ChevronCell = 16;
    private const int CrateSize = 16;

    private GameArt(World world)
    {
        TextureLibrary library = TextureLibrary.Of(world);
        PaintPictures(world, library);
        CrateMaterial = new Material("crate planks") { MainTexture = PaintCrate(library).Handle };
        ChevronTexture = PaintChevrons(library);
    }

    /// <summary>The drawn pictures by id.</summary>
    public SpriteDictionary Sprites { get; } = new();

    /// <summary>Planks with a dark frame and a cross brace, tinted by each crate's colour.</summary>
    public Material CrateMaterial { get; }

    /// <summary>Eight cells of a chevron rising through its cell, white on clear, for a tinted, unlit material.</summary>
    public PixelTexture ChevronTexture { get; }

    public static GameArt Of(World world)
    {
        if (!world.Services.TryGet(out GameArt? art))
        {
            art = new GameArt(world);
            world.Services.Set(art);
        }

        return art;
    }

    /// <summary>A material showing one cell of the chevron sheet at a time, glowing, for a <see cref="Kelvo.Scripts.SpriteAnimation"/> to play.</summary>
    public Material NewChevronMaterial()
    {
        var material = new Material("jump pad chevrons") { MainTexture = ChevronTexture.Handle, Lit = false };
        ChevronSheet.ShowCell(material, 0);
        return material;
    }

    private void PaintPictures(World world, TextureLibrary library)
    {
        PixelArtConfig config = GameConfigurationAssets.Of(world).Load<PixelArtConfig>(PixelArtConfig.AssetName);
        foreach (PixelPicture picture in config.pictures)
        {
            if (!picture.TryReadPalette(out var colours, out string problem))
            {
                world.Log.Error("Pixel art '{0}': {1}; the picture is left out.", PixelArtConfig.AssetName, problem);
                continue;
            }

            PixelTexture? texture = picture.Paint(library, colours);
            if (texture != null)
            {
                Sprites._list.Add(new SpriteDictionary.Entry { id = picture.id, sprite = Sprite.FromTexture(picture.id, texture.Handle) });
            }
        }
    }

    private static PixelTexture PaintCrate(TextureLibrary library)
    {
        PixelTexture texture = library.Create("crate planks", CrateSize, CrateSize);
        var plank = new Color(0.93f, 0.86f, 0.74f);
        var seam = new Color(0.70f, 0.62f, 0.50f);
        var frame = new Color(0.45f, 0.38f, 0.30f);
        texture.Fill(plank);
        for (int y = 4; y < CrateSize; y += 4)
        {
            texture.FillRect(0, y, CrateSize, 1, seam);
        }

        for (int i = 2; i < CrateSize - 2; i++)
        {
            texture.FillRect(i, CrateSize - 1 - i, 1, 1, frame); // the brace, corner to corner
        }

        texture.FillRect(0, 0, CrateSize, 2, frame);
        texture.FillRect(0, CrateSize - 2, CrateSize, 2, frame);
        texture.FillRect(0, 0, 2, CrateSize, frame);
        texture.FillRect(CrateSize - 2, 0, 2, CrateSize, frame);
        texture.Apply();
        return texture;
    }

    private static PixelTexture PaintChevrons(TextureLibrary library)
    {
        SpriteSheet sheet = ChevronSheet;
        PixelTexture texture = library.Create("jump pad chevrons", sheet.Columns * ChevronCell, sheet.Rows * ChevronCell);
        for (int cell = 0; cell < sheet.CellCount; cell++)
        {
            int left = (cell % sheet.Columns) * ChevronCell;
            int top = (cell / sheet.Columns) * ChevronCell;
            // Two chevrons half a cell apart that climb half a cell over the sheet, so every cell differs and the
            // loop runs on without a jump; each fades towards the top.
            int rise = cell * (ChevronCell / 2) / sheet.CellCount;
            for (int copy = 0; copy < 2; copy++)
            {
                int tip = ((ChevronCell - 4 - rise - (copy * ChevronCell / 2)) % ChevronCell + ChevronCell) % ChevronCell;
                float alpha = 0.35f + (0.65f * tip / ChevronCell);
                PaintChevron(texture, left, top, tip, new Color(1f, 1f, 1f, alpha));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A chevron pointing up with its tip on row <paramref name="tip"/> of the cell, arms two pixels thick.</summary>
    private static void PaintChevron(PixelTexture texture, int left, int top, int tip, Color colour)
    {
        for (int arm = 0; arm < 6; arm++)
        {
            int y = tip + arm;
            if (y >= ChevronCell - 1)
            {
                break;
            }

            int centre = ChevronCell / 2;
            texture.FillRect(left + centre - 1 - arm, top + y, 2, 2, colour);
            texture.FillRect(left + centre - 1 + arm, top + y, 2, 2, colour);
        }
    }
}
