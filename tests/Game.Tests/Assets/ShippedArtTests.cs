/*
 * Loads the shipped assets through Resources to catch data that names a picture, animator or sound
 * that is absent or unusable. The picture and flower cases are not listed here: PictureColumns
 * reads them from the sheet schema and FlowerColours from the Flower sheet, so new columns,
 * flowers and colours are covered without a change to the tests. Rows supplies sheet records both
 * to the case list and to the picture check. Sound keys are written out by hand.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Engine;
using Engine.Animation;
using Garden.Gameplay.Factory;

namespace Game.Tests.Assets;

/// <summary>The shipped art: every picture a sheet names, the factory's per-colour icons and animators, and the sounds by key.</summary>
public class ShippedArtTests
{
    private static readonly string[] GrowthStates = ["Sprout", "Vegetative1", "Vegetative2", "Bud", "Bloom"];

    // Picture columns as the sheet schema marks them: (sheet, authored header); a sheet's file is named after its member.
    public static IEnumerable<object[]> PictureColumns()
    {
        // Column lines do not repeat their sheet, so the last sheet line read applies to them; a
        // col line must therefore follow a sheet line.
        string? sheet = null;
        foreach (var raw in File.ReadLines(Path.Combine(Path.GetDirectoryName(Resources.Root)!, "tools", "SheetGen", "sheets.txt")))
        {
            var line = raw.Trim();
            if (line.StartsWith("sheet ")) sheet = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
            else if (line.StartsWith("col ") && line.Split('|') is [_, var header, var kind] && kind.Trim() == "sprite")
                yield return [sheet!, header.Trim()];
        }
    }

    public static IEnumerable<object[]> FlowerColours() =>
        Rows("Flower").SelectMany(r => r.GetProperty("Colors").EnumerateArray().Select(c => new object[] { r.GetProperty("Name").GetString()!, c.GetString()! }));

    [Theory]
    [MemberData(nameof(PictureColumns))]
    public void EveryPictureASheetNamesExists(string sheet, string header)
    {
        // A record without the column, or with a value that is no string, counts as an empty path
        // and is dropped along with "None".
        var paths = Rows(sheet).Select(r => r.TryGetProperty(header, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "")
            .Where(p => p.Length > 0 && p != "None").Distinct().ToList();

        var missing = paths.Where(p => Resources.LoadSprite(p) == null).ToList();

        // Without this, a header that matches no property would leave nothing to load and pass.
        Assert.NotEmpty(paths);
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(FlowerColours))]
    public void EachColourOfAFlowerHasItsIconsAndGrowthAnimator(string flower, string colour)
    {
        // File names carry the flower's name without spaces: "Moon Bell" in "Red" would give
        // MoonBell/MoonBellRed_S under the icon folder.
        var n = flower.Replace(" ", "");
        Assert.NotNull(Resources.LoadSprite(GameFactory.SeedIconFolder + n + "/" + n + colour + "_S"));
        Assert.NotNull(Resources.LoadSprite(GameFactory.SeedIconFolder + n + "/" + n + colour + "_F"));

        // Read from the file itself: code may register a builder for the same path, and the registry keeps it.
        var path = GameFactory.FlowerAnimFolder + n + "/" + n + colour;
        var json = Resources.LoadText(path);
        Assert.NotNull(json);
        var controller = AnimatorControllers.Parse(json, path);
        Assert.Equal(AnimatorParameterType.Trigger, controller.FindParameter("Uproot")?.Type);
        foreach (var state in GrowthStates)
        {
            // A missing state or clip makes the whole chain null, which the next assertion reports
            // before the frames are examined.
            var frames = controller.FindState(state)?.Clip?.SpriteTracks.SelectMany(t => t.Frames).ToList();
            Assert.NotNull(frames);
            Assert.All(frames, f => Assert.NotNull(f.Sprite));
        }
    }

    [Theory]
    [InlineData("SFX_TAP"), InlineData("SFX_OK"), InlineData("SFX_BAG"), InlineData("SFX_KACHING"), InlineData("SFX_QUESTCOMPLETE"),
     InlineData("SFX_LEVELUP"), InlineData("SFX_UPROOT"), InlineData("SFX_PLANT"), InlineData("SFX_WATER"), InlineData("SFX_GROW"),
     InlineData("SFX_CATCH"), InlineData("SFX_EXP")]
    public void EachEffectIsAShortSound(string key)
    {
        var clip = Resources.LoadAudio("Sounds/" + key);
        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 0.05f, 3f);
    }

    [Theory]
    [InlineData("BGM_TITLE"), InlineData("BGM_TOWN"), InlineData("BGM_GARDEN"), InlineData("BGM_SUMMER"), InlineData("BGM_LAB"),
     InlineData("BGM_SHOP"), InlineData("BGM_EXTRA")]
    public void EachMusicTrackIsALoopOfHalfAMinuteOrMore(string key)
    {
        var clip = Resources.LoadAudio("Sounds/" + key);
        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 30f, 90f);
    }

    private static List<JsonElement> Rows(string sheet)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Resources.Root, "Datablocks", sheet + ".json")));
        // Clone detaches each record from the document, and ToList does so before the document is
        // disposed on return; a lazy query would read it too late.
        return doc.RootElement.GetProperty("records").EnumerateArray().Select(r => r.Clone()).ToList();
    }
}
