using System.Text;

namespace ArtGen;

/// <summary>Animator controllers written as JSON assets: the flowers' growth stages and the foliage sway.</summary>
internal static class Animators
{
    /// <summary>
    /// "Animator/Flower/N/NC": one state per growth stage showing its picture at full opacity, and "Uproot" (trigger
    /// of the same name, from any state) that fades the plant out. Scale and position are left to the plot.
    /// </summary>
    public static void Flower(string kind, string colour)
    {
        string Sprite(int stage) => stage < 3 ? $"Flowers/{kind}/{Flowers.StageNames[stage]}" : $"Flowers/{kind}/{colour}/{Flowers.StageNames[stage]}";
        var sb = new StringBuilder();
        sb.Append($"{{\"name\":\"{kind}{colour}\",\n \"parameters\":[{{\"name\":\"Uproot\",\"type\":\"Trigger\"}}],\n \"defaultState\":\"Sprout\",\n \"clips\":[\n");
        for (var s = 0; s < Flowers.StageNames.Length; s++)
        {
            var name = Flowers.StageNames[s];
            sb.Append($"  {{\"name\":\"{name}\",\"sprites\":[{{\"path\":\"\",\"frames\":[{{\"t\":0,\"sprite\":\"{Sprite(s)}\"}}]}}],");
            sb.Append("\"tracks\":[{\"path\":\"\",\"property\":\"SpriteRenderer.Alpha\",\"keys\":[{\"t\":0,\"v\":[1]}]}]},\n");
        }
        sb.Append("  {\"name\":\"Uproot\",\"tracks\":[");
        sb.Append("{\"path\":\"\",\"property\":\"SpriteRenderer.Alpha\",\"keys\":[{\"t\":0,\"v\":[1]},{\"t\":0.3,\"v\":[1]},{\"t\":0.6,\"v\":[0]}]}]}],\n");
        sb.Append(" \"states\":[");
        sb.Append(string.Join(",", Flowers.StageNames.Append("Uproot").Select(n => $"{{\"name\":\"{n}\",\"clip\":\"{n}\"}}")));
        sb.Append("],\n \"transitions\":[{\"from\":\"*\",\"to\":\"Uproot\",\"conditions\":[{\"parameter\":\"Uproot\"}]}]}\n");
        Out.Text($"Animator/Flower/{kind}/{kind}{colour}", ".json", sb.ToString());
    }

    /// <summary>"Animations/FoliageWave": the bloom's idle sway, and "Wave" (a trigger) that ruffles it once.</summary>
    public static void Foliage() => Out.Text("Animations/FoliageWave", ".json", """
        {"name":"FoliageWave",
         "parameters":[{"name":"Wave","type":"Trigger"}],
         "defaultState":"Idle",
         "clips":[
          {"name":"Idle","loop":true,"tracks":[{"path":"","property":"Transform.LocalRotation","keys":[{"t":0,"v":[0]},{"t":1.5,"v":[2],"ease":"InOutSine"},{"t":3,"v":[0],"ease":"InOutSine"},{"t":4.5,"v":[-2],"ease":"InOutSine"},{"t":6,"v":[0],"ease":"InOutSine"}]}]},
          {"name":"Wave","tracks":[{"path":"","property":"Transform.LocalRotation","keys":[{"t":0,"v":[0]},{"t":0.25,"v":[7],"ease":"OutSine"},{"t":0.6,"v":[-5],"ease":"InOutSine"},{"t":0.95,"v":[3],"ease":"InOutSine"},{"t":1.3,"v":[0],"ease":"InOutSine"}]}]}],
         "states":[{"name":"Idle","clip":"Idle"},{"name":"Wave","clip":"Wave"}],
         "transitions":[{"from":"*","to":"Wave","conditions":[{"parameter":"Wave"}]},{"from":"Wave","to":"Idle","exitTime":1}]}

        """);
}
