using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    [Fact]
    public void Tapping_a_button_clicks_it_once()
    {
        using var f = new UiFixture();
        var button = UiFactory.Button(f.Canvas.Object, "Play", "Play");
        button.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 80));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        f.Host.Tap(new Vector2(150, 130));

        Assert.Equal(1, clicks);
        Assert.Contains("Play", f.Host.Draw.Texts());
    }
}
