/*
 * Checks the sheets the game ships, as they stand. One test asks the validator for problems; the
 * other walks the Chinese texts of the dictionary and the other sheets and reports those still
 * holding a Latin word. Both open a SheetScope first, which resets the loader.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using Tabulor;

namespace Game.Tests.Datasheets;

public class ShippedSheetTests
{
    // A run of Latin letters in a Chinese text is an English word left untranslated; markup is not text.
    private static readonly Regex LatinWord = new("[A-Za-z]{3,}");
    private static readonly Regex Markup = new("<[^>]+>");

    [Fact]
    public void ShippedSheetsHaveNoFaults()
    {
        using var scope = SheetScope.Shipped();
        var problems = SheetValidator.Validate();
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(40)));
    }

    [Fact]
    public void ChineseTextsAreWrittenInChinese()
    {
        using var scope = SheetScope.Shipped();
        var chinese = LanguagesIdentifier.CHI.GetRecord()!.Index;

        // Markup is removed before the match, so letters inside a tag do not count as a word. Runs
        // of one or two letters, such as "XP", pass.
        var untranslated = ChineseTexts(chinese).Where(t => LatinWord.IsMatch(Markup.Replace(t.Text, ""))).Select(t => $"{t.Where}: {t.Text}");

        Assert.Empty(untranslated);
    }

    private static IEnumerable<(string Where, string Text)> ChineseTexts(int index)
    {
        foreach (var row in ModelManager.DictionaryModel!.Records) yield return ($"Dictionary {row.Identifier}", row.CHI);
        foreach (var sheet in Enum.GetValues<DatasheetType>())
        {
            // The sheet is found by name: Flower is read from the static property FlowerModel, so
            // a new enum member needs a matching property.
            var view = (ISheetView)typeof(ModelManager).GetProperty(sheet + "Model")!.GetValue(null)!;
            foreach (var row in view.Rows)
                foreach (var column in row.GetType().GetProperties().Where(p => p.PropertyType == typeof(List<string>) && p.Name != "Quests"))
                    if (column.GetValue(row) is List<string> texts && index < texts.Count)
                        yield return ($"{sheet} {SheetTable.KeyOf(row)} {column.Name}", texts[index]);
        }
    }
}
