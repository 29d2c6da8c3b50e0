using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Vortex.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
