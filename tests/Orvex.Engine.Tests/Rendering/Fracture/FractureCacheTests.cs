/*
 * Checks that FractureCache generates a template once, shares it in memory and, when given a
 * folder, keeps it in a file that later caches read. GeneratedCount tells a template that was made
 * from one that was loaded. A file that is damaged or belongs to other settings must lead to a new
 * template and a repaired file.
 */
using Orvex.Engine.Rendering.Fracture;

namespace Orvex.Engine.Tests.Rendering.Fracture;

public sealed class FractureCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name gives each its own folder and
    /// no test finds another's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "orvex-fracture-" + Guid.NewGuid().ToString("N"));
    private readonly FractureSettings crate = new(FractureGeneratorTests.Shape("crate"), 27, 7);

    [Fact]
    public void OneTemplateIsGeneratedOnceAndSharedByEveryRequest()
    {
        // Without a folder, so the second request can only be answered from memory.
        var cache = new FractureCache();

        FractureTemplateData first = cache.Get(crate);
        FractureTemplateData second = cache.Get(crate);

        Assert.Same(first, second);
        Assert.Same(first.Chunks[3].OuterMesh, second.Chunks[3].OuterMesh);
        Assert.Equal(1, cache.GeneratedCount);
    }

    [Fact]
    public void AFreshCacheReadsTheFileTheLastOneWroteAndGetsTheSamePieces()
    {
        FractureTemplateData written = new FractureCache(folder).Get(crate);

        var reader = new FractureCache(folder);
        FractureTemplateData read = reader.Get(crate);

        // Zero generated shows that the pieces came from the file, not from making them again with
        // the same seed.
        Assert.Equal(0, reader.GeneratedCount);
        Assert.Equal(written.Chunks.Count, read.Chunks.Count);
        for (int i = 0; i < read.Chunks.Count; i++)
        {
            Assert.Equal(written.Chunks[i].HullPoints, read.Chunks[i].HullPoints);
            Assert.Equal(written.Chunks[i].Neighbours(ChunkSide.Top), read.Chunks[i].Neighbours(ChunkSide.Top));
        }
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("other settings")]
    public void ADamagedOrForeignCacheFileIsMadeAgain(string damage)
    {
        string path = Path.Combine(folder, FractureCache.FileName(crate));
        FractureTemplateData original = new FractureCache(folder).Get(crate);
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(path, [1, 2, 3, 4, 5, 6, 7, 8, 9]);
                break;
            case "truncated":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            default:
                // Puts an intact file for seed 8 under the name for seed 7, so the cache has to
                // compare the settings inside the file and not rely on its name.
                new FractureCache(folder).Get(crate with { Seed = 8 });
                File.Copy(Path.Combine(folder, FractureCache.FileName(crate with { Seed = 8 })), path, overwrite: true);
                break;
        }

        var cache = new FractureCache(folder);
        FractureTemplateData remade = cache.Get(crate);

        Assert.Equal(1, cache.GeneratedCount);
        Assert.Equal(original.Chunks[0].HullPoints, remade.Chunks[0].HullPoints);
        // The remade file matches the first byte for byte, so both generating and writing must
        // give the same result each time.
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    public void Dispose()
    {
        // The test without a folder never creates one, and deleting a missing directory would
        // throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
