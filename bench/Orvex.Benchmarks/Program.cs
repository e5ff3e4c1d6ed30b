using BenchmarkDotNet.Running;
using Orvex.Benchmarks;

// Run with: dotnet run -c Release --project bench/Orvex.Benchmarks -- --filter '*'
// Where a scene's bytes go: dotnet run -c Release --project bench/Orvex.Benchmarks -- --census arena
if (args.Length > 0 && args[0] == "--census")
{
    return AllocationCensus.Run(args);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program;
