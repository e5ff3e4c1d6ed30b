using BenchmarkDotNet.Running;
using Orvex.Benchmarks;

// Run with: dotnet run -c Release --project bench/Orvex.Benchmarks -- --filter '*'
// Where a scene's bytes go: dotnet run -c Release --project bench/Orvex.Benchmarks -- --census arena
// Memory kept after each of the five arenas: dotnet run -c Release --project bench/Orvex.Benchmarks -- --arena-memory
if (args.Length > 0 && args[0] == "--census")
{
    return AllocationCensus.Run(args);
}

if (args.Length > 0 && args[0] == "--arena-memory")
{
    return ArenaMemoryCensus.Run();
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program;
