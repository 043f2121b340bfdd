/*
 * Checks controllers that are read from JSON or built through the registry. The first test parses
 * a whole asset and plays it on an AnimatorRig, so that parameters, clips, states and transitions
 * are proved by what the panel does. The next feeds Parse small assets with a fault and looks for
 * that fault in the message. The last covers the registry, which turns a path into a shared
 * controller and answers with null and a log entry when it cannot.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorControllerAssetTests
{
    // A page slide: "Next" and "Previous" move the page out to one side, "Idle" brings it back from the other.
    private const string PageSlide = """
        {"name":"PageSlide",
         "parameters":[{"name":"Next","type":"Trigger"},{"name":"Previous","type":"Trigger"},{"name":"Idle","type":"Trigger"},
                       {"name":"Page","type":"Integer","value":1},{"name":"Shown","type":"Bool","value":true}],
         "defaultState":"Shown",
         "clips":[
           {"name":"OutLeft","tracks":[{"path":"Panel","property":"Transform.LocalPosition","to":[-1920,0],"duration":0.5,"ease":"InCubic"}]},
           {"name":"OutRight","tracks":[{"path":"Panel","property":"Transform.LocalPosition","from":[0,0],"to":[1920,0],"duration":0.5}]},
           {"name":"Shown","tracks":[{"path":"Panel","property":"Transform.LocalPosition","keys":[{"t":0,"v":[0,0]}]}],
            "events":[{"t":0,"name":"shown"}]}],
         "states":[{"name":"Shown","clip":"Shown"},{"name":"Next","clip":"OutLeft"},{"name":"Previous","clip":"OutRight","speed":2}],
         "transitions":[
           {"from":"*","to":"Next","conditions":[{"parameter":"Next"}]},
           {"from":"*","to":"Previous","conditions":[{"parameter":"Previous"}]},
           {"from":"Next","to":"Shown","conditions":[{"parameter":"Idle"}]},
           {"from":"Previous","to":"Shown","conditions":[{"parameter":"Idle"},{"parameter":"Page","mode":"Greater","threshold":0}]}]}
        """;

    [Fact]
    public void PageTurnFromAnAssetSlidesOutAndBack()
    {
        var controller = AnimatorControllers.Parse(PageSlide, "Animations/PageSlide");
        using var rig = new AnimatorRig(controller);
        Assert.Equal("PageSlide", controller.Name);
        // The starting values come from the "value" fields of the asset, before any setter is
        // called.
        Assert.Equal(1, rig.Animator.GetInteger("Page"));
        Assert.True(rig.Animator.GetBool("Shown"));

        rig.Animator.SetTrigger("Next");
        // The first frame takes the transition and enters the state at time 0; the five others
        // play the 0.5 s slide to its end. OutLeft has no "from", so it starts from wherever the
        // panel is at that moment.
        rig.Run(6);
        Assert.Equal("Next", rig.Animator.CurrentState);
        Assert.Equal(-1920, rig.PanelPosition.X, 2);

        rig.Animator.SetTrigger("Idle");
        // One frame is enough, because entering Shown applies its key at time 0 at once instead of
        // a frame later.
        rig.Run(1);
        Assert.Equal("Shown", rig.Animator.CurrentState);
        Assert.Equal(0, rig.PanelPosition.X, 2);

        rig.Animator.SetTrigger("Previous");
        rig.Run(2); // the state runs at double speed: 0.2 s of 0.5
        Assert.Equal(1920 * 0.4f, rig.PanelPosition.X, 1);
        // The event at time 0 fires on each entry to Shown, after the entry itself is reported. It
        // appears twice here: for the default state when the rig is built, and for the return from
        // Next.
        Assert.Equal(["enter Shown", "event shown", "exit Shown", "enter Next", "exit Next", "enter Shown", "event shown",
            "exit Shown", "enter Previous"], rig.Log);
    }

    /// <summary>
    /// Each case pairs an asset with a part of the message that must name its fault. The cases with
    /// a bad parameter type, a bad value or a duplicate parameter have no states either, yet the
    /// parameter is what must be reported.
    /// </summary>
    [Theory]
    [InlineData("{", "not valid JSON")]
    [InlineData("""{"states":[{"name":"A"}],"defaultState":"B"}""", "default state 'B'")]
    [InlineData("""{"states":[{"name":"A"}],"transitions":[{"from":"A","to":"C","exitTime":1}]}""", "unknown state")]
    [InlineData("""{"states":[{"name":"A"}],"transitions":[{"to":"A","exitTime":1}]}""", "starts at an unknown state")]
    [InlineData("""{"states":[{"name":"A"},{"name":"B"}],"transitions":[{"from":"A","to":"B"}]}""", "neither conditions nor an exit time")]
    [InlineData("""{"states":[{"name":"A"},{"name":"B"}],"transitions":[{"from":"A","to":"B","conditions":[{"parameter":"X"}]}]}""", "unknown parameter 'X'")]
    [InlineData("""{"parameters":[{"name":"T","type":"Trigger"}],"states":[{"name":"A"}],"transitions":[{"from":"*","to":"A","conditions":[{"parameter":"T","mode":"IfNot"}]}]}""", "Trigger 'T' with IfNot")]
    [InlineData("""{"parameters":[{"name":"N","type":"Float"}]}""", "'Float' is not a known parameter type")]
    [InlineData("""{"parameters":[{"name":"N","type":"Integer","value":"one"}]}""", "not a bool or a whole number")]
    [InlineData("""{"parameters":[{"name":"N","type":"Bool"},{"name":"N","type":"Bool"}]}""", "exists already")]
    [InlineData("""{"states":[{"name":"A","clip":"Missing"}]}""", "unknown clip 'Missing'")]
    [InlineData("""{"clips":[{"name":"C","tracks":[{"property":"Transform.LocalRotation","keys":[{"t":0,"v":[1,2]}]}]}],"states":[{"name":"A","clip":"C"}]}""", "takes 1 numbers, not 2")]
    [InlineData("""{"clips":[{"name":"C","tracks":[{"property":"Transform.LocalRotation","to":[1],"ease":"Wobbly"}]}],"states":[{"name":"A","clip":"C"}]}""", "'Wobbly' is not a known easing")]
    [InlineData("""{"clips":[{"name":"C","tracks":[{"property":"Transform.LocalRotation"}]}],"states":[{"name":"A","clip":"C"}]}""", "neither keys nor a \"to\" value")]
    public void FaultyAssetsAreRefusedWithTheirFault(string json, string fault)
    {
        // Assert.Throws accepts exactly this type, so an exception of the JSON parser itself must
        // not get through, not even for the broken text of the first case.
        var e = Assert.Throws<InvalidDataException>(() => AnimatorControllers.Parse(json, "Faulty"));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void RegistryBuildsEachPathOnceAndReportsMissingOrFaultyOnes()
    {
        // The registry is static and shared by the tests of the process; a fresh path keeps an
        // earlier registration from answering here.
        var path = "Animations/Test/" + Guid.NewGuid().ToString("N");
        var builds = 0;
        AnimatorControllers.Register(path, () => { builds++; return new AnimatorController("Code").AddState("Idle"); });
        Assert.Same(AnimatorControllers.Load(path), AnimatorControllers.Load(path));
        // Two loads have run the builder once. The result is kept, so users of one path share one
        // controller, and a change to it reaches them all.
        Assert.Equal(1, builds);

        var faulty = path + "-faulty";
        AnimatorControllers.Register(faulty, () => new AnimatorController("Empty"));
        using (Log.Capture(out var entries))
        {
            // A controller without states counts as faulty and is logged as an error, while a path
            // that was not registered gives a warning. The order of these two calls matters for
            // the list of levels below.
            Assert.Null(AnimatorControllers.Load(faulty));
            Assert.Null(AnimatorControllers.Load(path + "-missing"));
            Assert.Equal([LogLevel.Error, LogLevel.Warning], entries.Select(e => e.Level));
        }
    }
}
