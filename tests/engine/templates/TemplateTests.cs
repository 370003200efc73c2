/*
 * Checks how JSON templates become objects with their settings filled in, and how faulty ones are
 * refused. SettingsProbe offers one setting of each tested kind, and its OnCreate copies a field
 * to show what was set by then. The fault test splices one bad fragment at a time into the same
 * child object.
 */
using System.Numerics;
using SkarnVale.Engine;

namespace SkarnVale.Tests.Engine;

public class TemplateTests
{
    [FreshFact]
    public void SettingsOfEveryKindAreInPlaceAtCreation()
    {
        // Paths are relative to the object or, with "/", start at the root. "../second" points at
        // an object that comes later in the template, so order must not matter.
        var root = TestHost.Start().Instantiate("""
            { "name": "root", "children": [
              { "name": "first", "components": [{
                "type": "SettingsProbe", "_count": 3, "tint": "#FF800080", "phase": "LateUpdate", "target": "../second",
                "rows": [{ "owner": "/", "points": [[1, 2], [3, 4]] }] }] },
              { "name": "second", "rect": {} } ] }
            """);

        var probe = root.Transform.Find("first")!.GetComponent<SettingsProbe>()!;
        // Had the setting arrived after OnCreate, CountAtCreation would hold the field's initial
        // 1, not 3.
        Assert.Equal((3, "FF800080", LoopPhase.LateUpdate), (probe.CountAtCreation, probe.Tint.ToHex(), probe.Phase));
        Assert.Same(root.Transform.Find("second"), probe.Target);
        Assert.Same(root, probe.Rows[0].Owner);
        Assert.Equal([new(1, 2), new(3, 4)], probe.Rows[0].Points);
    }

    [FreshFact]
    public void AFaultNamesTheFileAndTheObjectAndLeavesNothingBehind()
    {
        var host = TestHost.Start();
        (string Child, string Problem)[] cases =
        [
            ("""  "components": [{ "type": "Nothing" }]""", "unknown component type \"Nothing\""),
            ("""  "components": [{ "type": "System.IO.FileInfo" }]""", "unknown component type"),
            ("""  "components": [{ "type": "SettingsProbe", "size": 1 }]""", "unknown setting \"size\""),
            ("""  "components": [{ "type": "SettingsProbe", "countAtCreation": 1 }]""", "unknown setting"),
            ("""  "components": [{ "type": "SettingsProbe", "tint": "red" }]""", "not a colour"),
            ("""  "components": [{ "type": "SettingsProbe", "target": "." }]""", "has no LayoutRect"),
            ("""  "rect": { "pivot": [1] }""", "2 numbers"),
            ("""  "colour": 1""", "unknown key \"colour\""),
        ];

        foreach (var (child, problem) in cases)
        {
            var error = Assert.Throws<TemplateException>(
                () => host.Instantiate($$"""{ "name": "root", "children": [{ "name": "child", {{child}} }] }"""));
            // The message gives the path of the faulty object, not just that of the template's
            // root.
            Assert.StartsWith("test.json at /root/child", error.Message);
            Assert.Contains(problem, error.Message);
            // The root may already exist when its child fails, so it has to be removed again.
            Assert.True(Scenes.Roots.IsEmpty);
        }
    }

    private sealed class SettingsProbe : Behaviour
    {
        [Setting]
        private int _count = 1;

        /// <summary>
        /// The private setter keeps this from being a setting, which one of the fault cases relies
        /// on.
        /// </summary>
        public int CountAtCreation { get; private set; }

        public Color Tint { get; set; }

        public LoopPhase Phase { get; set; }

        public LayoutRect? Target { get; set; }

        public List<Row> Rows { get; set; } = [];

        protected override void OnCreate() => CountAtCreation = _count;
    }

    private record struct Row(SceneObject Owner, Vector2[] Points);
}
