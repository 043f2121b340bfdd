using System;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;
using Engine;

namespace Common.Utils;

/// <summary>Splits comma-separated text into fields and grids; a quoted field may hold commas and doubled quotes.</summary>
public class CSVParser
{
    private static readonly Regex FieldPattern = new(
        "(((?<x>(?=[,\\r\\n]+))|\"(?<x>([^\"]|\"\")+)\"|(?<x>[^,\\r\\n]+)),?)",
        RegexOptions.ExplicitCapture | RegexOptions.CultureInvariant);

    /// <summary>The fields of one line, in order; doubled quotes inside a quoted field stay doubled.</summary>
    public static string[] SplitCsvLine(string line) =>
        FieldPattern.Matches(line).Select(m => m.Groups["x"].Value).ToArray();

    /// <summary>A grid indexed [column, row] with one spare column and row, doubled quotes made single; missing cells are null.</summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        var lines = csvText.Split('\n');
        var fields = lines.Select(SplitCsvLine).ToArray();
        var width = fields.Length == 0 ? 0 : fields.Max(f => f.Length);
        var grid = new string?[width + 1, lines.Length + 1];
        for (var y = 0; y < fields.Length; y++)
        for (var x = 0; x < fields[y].Length; x++)
            grid[x, y] = fields[y][x].Replace("\"\"", "\"");
        return grid;
    }

    /// <summary>Writes the grid's cells to the log, each followed by "|", one row per line.</summary>
    public static void DebugOutputGrid(string?[,] grid)
    {
        var text = new StringBuilder();
        for (var y = 0; y < grid.GetUpperBound(1); y++)
        {
            for (var x = 0; x < grid.GetUpperBound(0); x++) text.Append(grid[x, y]).Append('|');
            text.Append('\n');
        }
        Log.Info(text.ToString());
    }
}
