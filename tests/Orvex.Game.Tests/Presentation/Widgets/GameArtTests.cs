/*
 * Checks the game's drawn art: gun icons, pictures painted from rows of letters, palette errors
 * and the chevron sheet. Icons and the sheet come from GameArt in a newly made widget world, while
 * the picture tests build a PixelPicture by hand, read its palette and, if that succeeds, paint
 * it. Results are judged on the pixels, sizes or problem text that come back.
 */
using Orvex.Engine.Rendering;
using Orvex.Engine.Rendering.Textures;
using Orvex.Engine.Ui;

namespace Orvex.Game.Tests.Presentation.Widgets;

public sealed class GameArtTests
{
    [Theory]
    [InlineData("pistol")]
    [InlineData("blaster")]
    public void Every_gun_has_its_drawn_icon(string icon)
    {
        var world = new WidgetWorld().World;
        var guns = GameConfigurationAssets.Of(world);

        Sprite? sprite = GameArt.Of(world).Sprites.GetById(icon);

        Assert.NotNull(sprite);
        Assert.True(TextureLibrary.Of(world).TryGet(sprite!.Texture, out PixelTexture texture));
        // At least one gun configuration must use the icon. The name test comes first so that Load
        // asks for a GunConfig only where the asset name starts with "Gun".
        Assert.Contains(guns.AssetNames(), name => name.StartsWith("Gun", StringComparison.Ordinal) && guns.Load<Configs.GunConfig>(name).icon == icon);
        Assert.True(texture.Width >= 20 && texture.Height >= 10, "the icon is too small to read");
    }

    [Fact]
    public void A_picture_paints_its_letters_and_leaves_the_rest_clear()
    {
        // The rows differ in length on purpose: the longest sets the width, giving 3 by 2, and "?"
        // has no palette entry.
        var picture = new PixelPicture { id = "p", palette = { "a=#FF0000", "b=#00FF0080" }, rows = { "ab", "a?b" } };
        Assert.True(picture.TryReadPalette(out var colours, out _));

        PixelTexture texture = picture.Paint(new TextureLibrary(), colours)!;

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        Assert.Equal(Color.FromHex("#00FF0080"), texture.GetPixel(1, 0));
        Assert.Equal(Color.Clear, texture.GetPixel(2, 0)); // past a short row
        Assert.Equal(Color.Clear, texture.GetPixel(1, 1)); // a letter without a colour
    }

    /// <summary>
    /// The entries fail in different ways: no colour at all, a colon where the equals sign belongs,
    /// and digits that are not hexadecimal.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("a:#FF0000")]
    [InlineData("a=#GG0000")]
    public void A_palette_entry_that_is_not_a_letter_and_a_colour_is_named(string entry)
    {
        var picture = new PixelPicture { id = "broken", palette = { entry } };

        Assert.False(picture.TryReadPalette(out _, out string problem));
        Assert.Contains("'broken'", problem);
        Assert.Contains(entry, problem);
    }

    [Fact]
    public void The_chevron_sheet_differs_from_cell_to_cell()
    {
        var world = new WidgetWorld().World;
        PixelTexture sheet = GameArt.Of(world).ChevronTexture;
        // Cells are taken as square, so this one size serves for both width and height.
        int cell = sheet.Width / GameArt.ChevronSheet.Columns;

        // A set drops duplicates, so its count reaches CellCount only if no two cells look the
        // same.
        var cells = new HashSet<string>();
        for (int index = 0; index < GameArt.ChevronSheet.CellCount; index++)
        {
            // Cells run row by row: with four columns, for example, index 5 would be column 1 of
            // row 1.
            int left = (index % GameArt.ChevronSheet.Columns) * cell, top = (index / GameArt.ChevronSheet.Columns) * cell;
            var pixels = new System.Text.StringBuilder();
            for (int y = 0; y < cell; y++)
                for (int x = 0; x < cell; x++)
                    pixels.Append(sheet.GetPixel(left + x, top + y).A > 0f ? '#' : '.');
            cells.Add(pixels.ToString());
        }

        Assert.Equal(GameArt.ChevronSheet.CellCount, cells.Count);
    }
}
