/*
 * Checks the table that pairs engine keys with window keys: each engine key but None must appear,
 * and no window key may appear twice, or one press would stand for two keys.
 */
namespace Engine.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void EveryKeyOfTheEngineHasAWindowKey()
    {
        var mapped = KeyMap.All.Select(k => k.Key).ToHashSet();
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !mapped.Contains(k)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void NoWindowKeyStandsForTwoEngineKeys()
    {
        var twice = KeyMap.All.GroupBy(k => k.Native).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(twice);
    }

    /// <summary>
    /// Both ends of the letter and digit runs are tested, so a run shifted by one fails here.
    /// </summary>
    [Theory]
    [InlineData(Key.A, Raylib_cs.KeyboardKey.A)]
    [InlineData(Key.Z, Raylib_cs.KeyboardKey.Z)]
    [InlineData(Key.D0, Raylib_cs.KeyboardKey.Zero)]
    [InlineData(Key.D9, Raylib_cs.KeyboardKey.Nine)]
    [InlineData(Key.F12, Raylib_cs.KeyboardKey.F12)]
    [InlineData(Key.Escape, Raylib_cs.KeyboardKey.Escape)]
    public void RangesLineUp(Key key, Raylib_cs.KeyboardKey native) =>
        Assert.Contains((key, native), KeyMap.All);
}
