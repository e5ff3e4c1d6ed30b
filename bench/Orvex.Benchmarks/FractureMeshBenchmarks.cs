using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvex.Engine.Rendering.Fracture;

namespace Orvex.Benchmarks;

/// <summary>
/// Breaking a crate into 27 pieces: generating the template from nothing (target under 5 ms) and taking it from
/// a warm cache afterwards.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FractureMeshBenchmarks
{
    private static readonly FractureSettings Crate = new(FractureShape.Box(new Vector3(1f)), 27, 1);
    private readonly FractureCache cache = new();

    [GlobalSetup]
    public void Setup() => cache.Get(Crate);

    [Benchmark]
    public FractureTemplateData GenerateCrateOf27Chunks() => FractureGenerator.Generate(Crate);

    [Benchmark]
    public FractureTemplateData CachedCrateOf27Chunks() => cache.Get(Crate);
}
