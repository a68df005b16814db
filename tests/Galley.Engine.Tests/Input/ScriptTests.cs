/*
 * Checks the input scripts from text to outcome. ScriptParser turns either plain lines or a JSON
 * array into steps, and ScriptPlayer runs those steps on the headless runtime and reports the
 * first failing step with a reason. Parser tests need no scene; tests that play a script call
 * Scene first to build the objects that the scripts name. Label gives the check steps a text to
 * read, and tapping the Ok button changes it.
 */
using Galley.Engine.Backends;
using Galley.Engine.Core;
using Galley.Engine.Input;

namespace Galley.Engine.Tests.Input;

public class ScriptTests : InputTest
{
    public class Label : Behaviour, ITextContent
    {
        public string value = "";
        public string text => value;
    }

    /// <summary>
    /// The number depends on the step: seconds for a plain wait, a count for frames, and a time
    /// limit for wait-for and wait-active, where leaving it out gives the default limit. Text after
    /// type keeps its double space.
    /// </summary>
    [Theory]
    [InlineData("click Canvas/Ok", ScriptAction.Click, "Canvas/Ok", null, null, 0)]
    [InlineData("click 640 360", ScriptAction.Click, null, "640,360", null, 0)]
    [InlineData("press \"Canvas/My Button\"", ScriptAction.Press, "Canvas/My Button", null, null, 0)]
    [InlineData("wait 0.5", ScriptAction.WaitSeconds, null, null, null, 0.5)]
    [InlineData("wait 12 frames", ScriptAction.WaitFrames, null, null, null, 12)]
    [InlineData("wait-for Canvas/Popup", ScriptAction.WaitExists, "Canvas/Popup", null, null, ScriptParser.DefaultTimeLimitSeconds)]
    [InlineData("wait-active Canvas/Popup 2", ScriptAction.WaitActive, "Canvas/Popup", null, null, 2)]
    [InlineData("type hello  world", ScriptAction.Type, null, null, "hello  world", 0)]
    [InlineData("check Canvas/Label equals \"3 coins\"", ScriptAction.CheckEquals, "Canvas/Label", null, "3 coins", 0)]
    [InlineData("check Canvas/Label contains 你好", ScriptAction.CheckContains, "Canvas/Label", null, "你好", 0)]
    [InlineData("dump out/tree.txt", ScriptAction.Dump, null, null, "out/tree.txt", 0)]
    public void Lines_read_into_steps(string line, ScriptAction action, string? path, string? point, string? text, double number)
    {
        var step = Assert.Single(ScriptParser.Parse("# a comment\n\n" + line));
        Assert.Equal((action, path, text, number, 3), (step.Action, step.Path, step.Text, step.Number, step.Line));
        // The point is compared as text because attribute arguments must be constants, which a
        // vector is not.
        Assert.Equal(point, step.Point is { } p ? $"{p.X},{p.Y}" : null);
    }

    [Fact]
    public void Json_and_lines_read_the_same()
    {
        // In the line form of drag the first four numbers are the two points and the fifth, 6, is
        // the frame count that JSON calls "frames".
        var lines = ScriptParser.Parse("click Canvas/Ok\ndrag 1 2 3 4 6\nkey Ctrl+V\ncheck Canvas/L equals x");
        var json = ScriptParser.Parse("""
            [ {"click": "Canvas/Ok"}, {"drag": [1, 2, 3, 4], "frames": 6}, {"key": "Ctrl+V"}, {"check": "Canvas/L", "equals": "x"} ]
            """);
        Assert.Equal(lines.Select(s => (s.Action, s.Path, s.Point, s.To, s.Number, s.Key, s.Text)),
                     json.Select(s => (s.Action, s.Path, s.Point, s.To, s.Number, s.Key, s.Text)));
        // Modifiers are not part of the tuples compared above, so Ctrl is checked separately here.
        Assert.Equal([Key.LeftControl], json[2].Modifiers);
    }

    /// <summary>
    /// Plain scripts name the faulty line, while a JSON array, having one entry per step, names the
    /// step number instead.
    /// </summary>
    [Theory]
    [InlineData("jump Canvas/Ok", "line 1 ('jump Canvas/Ok'): unknown step 'jump'")]
    [InlineData("click", "click needs a node path or a point")]
    [InlineData("wait soon", "expected a number of seconds, not 'soon'")]
    [InlineData("key Hyper", "unknown key 'Hyper'")]
    [InlineData("check Canvas/L is x", "expected 'equals' or 'contains'")]
    [InlineData("[ {\"fly\": 1} ]", "step 1 ({\"fly\": 1}): unknown step")]
    public void Mistakes_name_the_line_and_the_problem(string source, string message)
    {
        var e = Assert.Throws<FormatException>(() => ScriptParser.Parse(source));
        Assert.Contains(message, e.Message);
    }

    ScriptResult Play(string script) => new ScriptPlayer(Runtime).Play(ScriptParser.Parse(script));

    /// <summary>
    /// Builds the objects the scripts refer to: a label that starts at "0 taps", an Ok button at
    /// the window centre that rewrites it on each tap, and Late, which exists but is inactive.
    /// </summary>
    void Scene()
    {
        var label = Box("Label", 0, 200, 300, 40, hit: false).AddComponent<Label>();
        label.value = "0 taps";
        int taps = 0;
        Box("Ok", 0, 0).AddComponent<Button>().onClick.AddListener(() => label.value = $"{++taps} taps");
        Box("Cover", 300, 0);
        Box("Under", 0, 0, 50, 50, parent: GameObject.Find("Root/Cover"));
        Box("Late", -300, 0).SetActive(false);
        Runtime.RunFrame();
    }

    [Fact]
    public void A_script_that_taps_and_checks_passes()
    {
        Scene();
        // Ok is tapped twice, once by path and once by pixel, as (640, 360) is its centre; so the
        // label must reach "2 taps". The unquoted text in the last step is read to the end of the
        // line.
        var result = Play("check Root/Label equals \"0 taps\"\nclick Root/Ok\nclick 640 360\nwait 3 frames\ncheck Root/Label contains 2 taps");
        Assert.True(result.Passed, result.ToString());
    }

    [Theory]
    [InlineData("click Root/Ok\ncheck Root/Label equals \"5 taps\"", 2, "'Root/Label' shows \"1 taps\", expected it to equal \"5 taps\"")]
    [InlineData("click Root/Nothing", 1, "no active object at 'Root/Nothing'")]
    [InlineData("click Root/Late", 1, "no active object at 'Root/Late' (it exists but is inactive)")]
    [InlineData("wait-active Root/Late 0.5", 1, "'Root/Late' did not become active within 0.5 s")]
    [InlineData("wait-for Root/Ghost 0.2", 1, "'Root/Ghost' did not appear within 0.2 s")]
    [InlineData("check Root/Ok equals x", 1, "'Root/Ok' shows no text")]
    [InlineData("screenshot shot.png", 1, "screenshots need the window backend")]
    public void A_failing_step_is_named_with_its_reason(string script, int failingLine, string reason)
    {
        Scene();
        var result = Play(script);
        Assert.False(result.Passed);
        Assert.Equal(failingLine, result.FailedStep!.Line);
        Assert.Contains(reason, result.Reason);
    }

    [Fact]
    public void Clicking_a_covered_node_names_what_covers_it()
    {
        Scene();
        Box("Sheet", 0, 0, 200, 200); // over Ok
        // The driver refuses to tap rather than hitting Sheet by accident. Called directly it
        // throws, whereas the player turns a failed step into a result.
        var e = Assert.Throws<InputDriverException>(() => Driver.Click("Root/Ok"));
        Assert.Equal("'Root/Ok' is covered at (640, 360) by 'Root/Sheet'", e.Message);
    }
}
