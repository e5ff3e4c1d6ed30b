/*
 * Checks the reading of font files on three levels: TrueTypeTables on raw bytes, FontFileView on
 * files on disk, and RasterizedGlyphs on an installed font. SyntheticFontFile builds the small
 * inputs, so the expected ascent shares follow from the ascender and descender passed in. Tests
 * that need files write them to a TempFolder, disposed at the end of the test.
 */
using Orvex.Engine.Raylib.Text;
using Orvex.Engine.Raylib.Text.FontFiles;

namespace Orvex.EndToEnd.Tests.Backend.Text;

public class FontFileTests
{
    /// <summary>
    /// A fixed system path; the test that uses it is skipped where the file does not exist.
    /// </summary>
    private const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Fact]
    public void ASingleFontIsReadWhereItIs()
    {
        byte[] file = SyntheticFontFile.Single(ascender: 1500, descender: -500);

        Assert.False(TrueTypeTables.IsCollection(file));
        Assert.Equal(0, TrueTypeTables.DirectoryOffset(file, 0));
        // The ascender's share of the whole height: 1500 / (1500 + 500) = 0.75.
        Assert.Equal(0.75f, TrueTypeTables.AscentShare(file, 0));
        // A file that is no collection has face 0 only.
        Assert.Throws<InvalidDataException>(() => TrueTypeTables.DirectoryOffset(file, 1));
    }

    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(1, 0.6f)]
    public void EachFaceOfACollectionHasItsOwnDirectory(int face, float ascent)
    {
        // The shares expected above are 800 / (800 + 200) = 0.8 for face 0 and 600 / (600 + 400) =
        // 0.6 for face 1.
        byte[] file = SyntheticFontFile.Collection((800, -200), (600, -400));

        int directory = TrueTypeTables.DirectoryOffset(file, face);

        Assert.True(TrueTypeTables.IsCollection(file));
        Assert.Equal(ascent, TrueTypeTables.AscentShare(file, directory), 3);
    }

    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(1, 0.6f)]
    public void AMappedFaceOfACollectionStartsWithItsDirectoryAndLeavesTheFileAlone(int face, float ascent)
    {
        using var folder = new TempFolder();
        string path = folder.File("fonts.ttc");
        byte[] original = SyntheticFontFile.Collection((800, -200), (600, -400));
        File.WriteAllBytes(path, original);

        using (FontFileView view = FontFileView.Open(new FontFileLocation(path, face)))
        {
            // Whichever face was opened, its directory is found at offset 0 of the view, so the
            // bytes no longer look like a collection.
            ReadOnlySpan<byte> bytes = view.Bytes;
            Assert.False(TrueTypeTables.IsCollection(bytes));
            Assert.Equal(ascent, TrueTypeTables.AscentShare(bytes, 0), 3);
            Assert.Equal(ascent, view.AscentShare, 3);
        }

        // Whatever the view does to present the face that way must not reach the file on disk.
        Assert.Equal(original, File.ReadAllBytes(path));
    }

    [Fact]
    public void BrokenFontFilesAreRefusedAsInvalidData()
    {
        using var folder = new TempFolder();
        // With one face the collection header takes 12 + 4 = 16 bytes, so a cut at 20 ends four
        // bytes into the face's directory.
        byte[] cut = SyntheticFontFile.Collection((800, -200))[..20];
        byte[] noFaceTwo = SyntheticFontFile.Collection((800, -200));
        // Ascender and descender are both zero, which leaves no height to take a share of.
        byte[] flat = SyntheticFontFile.Single(0, 0);
        File.WriteAllBytes(folder.File("cut.ttc"), cut);
        File.WriteAllBytes(folder.File("one.ttc"), noFaceTwo);
        File.WriteAllBytes(folder.File("flat.ttf"), flat);

        Assert.Throws<InvalidDataException>(() => FontFileView.Open(new FontFileLocation(folder.File("cut.ttc"))));
        Assert.Throws<InvalidDataException>(() => FontFileView.Open(new FontFileLocation(folder.File("one.ttc"), 2)));
        Assert.Throws<InvalidDataException>(() => FontFileView.Open(new FontFileLocation(folder.File("flat.ttf"))));
        // A missing file keeps its own exception type, apart from the one for broken content.
        Assert.Throws<FileNotFoundException>(() => FontFileView.Open(new FontFileLocation(folder.File("absent.ttf"))));
    }

    [SkippableFact]
    public void TheMainFontRasterizesItsScriptsAndReportsCjkAsAbsent()
    {
        Skip.IfNot(File.Exists(DejaVuSans), "DejaVu Sans is not installed.");
        using FontFileView view = FontFileView.Open(new FontFileLocation(DejaVuSans));

        using RasterizedGlyphs glyphs = RasterizedGlyphs.Rasterize(view, ['A', 'Ж', 'ş', ' ', '注', '주'], 64);

        // Glyphs are indexed in the order of the characters passed in: 0 to 2 are letters and must
        // have ink, 3 is the space and need only exist, 4 and 5 are the CJK characters.
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(glyphs[i].Exists && glyphs[i].Width > 0 && glyphs[i].Advance > 0));
        Assert.True(glyphs[3].Exists);
        Assert.False(glyphs[4].Exists);
        Assert.False(glyphs[5].Exists);
        Assert.InRange(view.AscentShare, 0.7f, 0.85f);
    }
}
