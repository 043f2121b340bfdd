using BenchmarkDotNet.Attributes;
using Vesk.Text.RegularExpressions;

namespace Game.Bench;

/// <summary>The e-mail test on an ordinary address and on 100 characters crafted against backtracking.</summary>
[MemoryDiagnoser]
public class EmailBenchmarks
{
    private static readonly string Hostile = "x@" + string.Concat(Enumerable.Repeat("aaaaaaaaa.", 9)) + "aaaaaaa!";
    private const string Ordinary = "john.smith@mail.example.com";

    [Benchmark(Baseline = true)]
    public bool OrdinaryAddress() => TestEmail.IsEmail(Ordinary);

    [Benchmark]
    public bool HostileAddress() => TestEmail.IsEmail(Hostile);
}
