using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/X.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
