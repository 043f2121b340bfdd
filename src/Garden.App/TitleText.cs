/*
 * Draws its text as a stack of copies in screen space: the shadow first, then a ring of outline
 * copies, then the fill at the exact centre. The order of the AddText calls gives the layering.
 */
using System.Numerics;
using Engine;

namespace Garden.App;

/// <summary>A line of text centred on its object, with an outline and a soft drop shadow.</summary>
internal sealed class TitleText : Renderer
{
    private const int OutlineSteps = 12;

    public string Text { get; set; } = "";
    /// <summary>Font size in screen pixels.</summary>
    public float FontSize { get; set; } = 120;
    public float OutlineWidth { get; set; } = 6;
    public Color Fill { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.FromBytes(52, 112, 58);
    public Color Shadow { get; set; } = Color.FromBytes(30, 60, 40, 90);

    public override Rect Bounds
    {
        get
        {
            // An 8 by 8 box around the position, whatever the text or font size.
            var p = Transform.Position;
            return new Rect(p.X - 4, p.Y - 4, 8, 8);
        }
    }

    protected override void Draw(Camera camera, DrawList list)
    {
        if (Text.Length == 0) return;
        var centre = ScreenPosition(camera);
        // A text measured 200 wide at size 120 starts 100 left of and 60 above the centre.
        var topLeft = centre - new Vector2(TextMetrics.Measure(Text, FontSize), FontSize) / 2;
        list.AddText(Text, topLeft + new Vector2(0, OutlineWidth * 2.2f), FontSize, Shadow, Name);
        for (var i = 0; i < OutlineSteps; i++)
        {
            // Twelve steps lie 30 degrees apart; i = 3 gives the offset (0, OutlineWidth).
            var a = i / (float)OutlineSteps * MathF.Tau;
            list.AddText(Text, topLeft + new Vector2(MathF.Cos(a), MathF.Sin(a)) * OutlineWidth, FontSize, OutlineColor, Name);
        }
        list.AddText(Text, topLeft, FontSize, Fill, Name);
    }
}
