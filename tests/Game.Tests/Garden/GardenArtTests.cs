/*
 * Turns each public string constant of GardenArt into a test case through reflection and fails
 * when no sprite loads from that path; static readonly fields are skipped.
 */
using System.Reflection;
using Engine;
using Garden.Scenes;

namespace Game.Tests.Garden;

public class GardenArtTests
{
    public static IEnumerable<object[]> Paths() =>
        typeof(GardenArt).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => new object[] { (string)f.GetRawConstantValue()! });

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryPictureTheGardenControlsNameIsShipped(string path) => Assert.NotNull(Resources.LoadSprite(path));
}
