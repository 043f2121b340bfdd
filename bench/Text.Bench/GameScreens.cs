/*
 * Gathers text for the benchmark from two sources: the running game and its shipped dialogue
 * files. Capture plays the game headless once per language, moving from screen to screen by
 * simulated taps and waits, and keeps the text of each stop. Conversations lays out dialogue lines
 * directly, without running the game. Both need Resources.Root to point at the assets beforehand.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Garden;

namespace Text.Bench;

/// <summary>The text of the game's first screens, played headless in English and in Chinese, one draw list each.</summary>
internal static class GameScreens
{
    /// <summary>
    /// Returns ten lists, five screens for each of two languages, named like "title-en". The steps
    /// depend on their order, since each tap acts on the screen the previous step reached.
    /// </summary>
    public static List<(string Name, DrawList Text)> Capture()
    {
        var screens = new List<(string, DrawList)>();
        foreach (var (language, tag) in new[] { (SystemLanguage.English, "en"), (SystemLanguage.ChineseSimplified, "zh") })
        {
            // A fresh data folder per language keeps one run's saved progress out of the next.
            var data = Directory.CreateTempSubdirectory("text-bench-");
            var previous = Dictionary.SystemLanguageSource;
            Dictionary.SystemLanguageSource = () => language;
            var log = Log.Enabled;
            Log.Enabled = false;
            try
            {
                // Declared inside the try, so the host is disposed before the finally block
                // deletes its data folder.
                using var host = new HeadlessHost(dataFolder: data.FullName, options: GameRoot.Options);
                var world = host.World;
                GameRoot.Start(world);
                host.RunFrames(45);
                screens.Add(($"title-{tag}", TextOf(world.Draw)));
                Tap(host, "GuestButton");
                host.RunSeconds(8);
                screens.Add(($"loading-{tag}", TextOf(world.Draw)));
                host.RunSeconds(6);
                screens.Add(($"start-{tag}", TextOf(world.Draw)));
                Tap(host, null);
                host.RunSeconds(3.5);
                screens.Add(($"garden-{tag}", TextOf(world.Draw)));
                Tap(host, "Home");
                host.RunSeconds(1);
                screens.Add(($"town-{tag}", TextOf(world.Draw)));
            }
            finally
            {
                // The log switch and the language source are static, so they are put back even
                // when a step throws.
                Log.Enabled = log;
                Dictionary.SystemLanguageSource = previous;
                try { data.Delete(recursive: true); }
                catch (IOException) { }
            }
        }
        return screens;
    }

    /// <summary>Every Chinese conversation the game ships, one draw list each, as the dialogue box shows its lines.</summary>
    public static List<DrawList> Conversations()
    {
        var lists = new List<DrawList>();
        var folder = Path.Combine(Resources.Root, "Dialogues");
        // Sorting fixes the order of the result, which the file system does not promise; callers
        // may pick a conversation by index.
        foreach (var file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Order())
        {
            // The separators on both sides make CHI match a whole folder name, not part of a
            // longer one.
            if (!file.Contains($"{Path.DirectorySeparatorChar}CHI{Path.DirectorySeparatorChar}")) continue;
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            if (!json.RootElement.TryGetProperty("dialogue", out var lines)) continue;
            var list = new DrawList();
            var y = 700f;
            foreach (var line in lines.EnumerateArray())
            {
                if (line.TryGetProperty("speakerName", out var speaker) && speaker.GetString() is { Length: > 0 } name)
                    list.AddText(name, new Vector2(420, y), 34, Color.White);
                if (line.TryGetProperty("sentences", out var sentence) && sentence.GetString() is { Length: > 0 } text)
                    list.AddText(text, new Vector2(420, y + 48), 30, Color.White);
                // Each line starts 10 units lower, even when it added no text: the first name is
                // at 700 with its sentence at 748, the second at 710 and 758.
                y += 10;
            }
            if (list.Count > 0) lists.Add(list);
        }
        return lists;
    }

    /// <summary>
    /// Copies the non-empty text commands into a new list that stays usable after the host is gone.
    /// The clip is dropped, so no text is cut off when the list is drawn alone.
    /// </summary>
    private static DrawList TextOf(DrawList frame)
    {
        var list = new DrawList();
        foreach (ref readonly var c in frame.Items)
            if (c.Kind == DrawKind.Text && !string.IsNullOrEmpty(c.Text))
            {
                var copy = c;
                copy.Clip = null;
                list.Add(copy);
            }
        return list;
    }

    private static void Tap(HeadlessHost host, string? name)
    {
        // A null name, or one with no matching object or RectTransform, taps the middle of the
        // 1920 by 1080 reference screen.
        var at = (name == null ? null : host.World.Find(name)?.GetComponent<RectTransform>()?.ScreenRect.Center) ?? new Vector2(960, 540);
        host.Input.PushPointerMove(at);
        host.Input.PushPointerDown(at);
        // A frame runs between press and release, so the game sees them as two separate states.
        host.Frame();
        host.Input.PushPointerUp(at);
        host.Frame();
    }
}
