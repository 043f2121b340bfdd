using BenchmarkDotNet.Attributes;
using Tabulor;

namespace Game.Bench;

/// <summary>Loading every sheet from its file, and looking rows up by key once a sheet is loaded.</summary>
[MemoryDiagnoser]
public class SheetBenchmarks
{
    [GlobalSetup]
    public void LoadOnce() => ModelManager.InitializeAll();

    /// <summary>All 36 sheets read from disk and parsed; the goal is under 30 ms.</summary>
    [Benchmark]
    public int LoadAllSheets()
    {
        ModelManager.Reset();
        ModelManager.InitializeAll();
        return ModelManager.DictionaryModel!.Records.Length;
    }

    /// <summary>The first text row: with a key index it costs the same as the last.</summary>
    [Benchmark]
    public DictionaryRecord? LookupFirstText() => DictionaryIdentifier.Friends.GetRecord();

    [Benchmark]
    public DictionaryRecord? LookupLastText() => DictionaryIdentifier.Notif77.GetRecord();

    /// <summary>The localisation's walk: every text key looked up once.</summary>
    [Benchmark]
    public int LookupEveryText()
    {
        var found = 0;
        for (var key = 1; key <= (int)DictionaryIdentifier.Notif77; key++)
            if (((DictionaryIdentifier)key).GetRecord() != null) found++;
        return found;
    }
}
