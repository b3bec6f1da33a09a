using Engine;
using Engine.Immediate;

namespace SceneUnitTest;

// The result view: the tree of suites and cases in hierarchy order, each line in the colour of its bar.
public sealed partial class TestRunner : IGuiClient
{
    private const float IndentUnits = 32f;

    protected override void OnEnable() => Gui.Register(this);

    protected override void OnDisable() => Gui.Unregister(this);

    public void OnGuiPass()
    {
        pos = Gui.BeginScrollView(pos);
        if (RunSuite is TestSuite suite)
        {
            displayTestSuite(suite, 1);
        }
        Gui.EndScrollView();
    }

    public void displayTestSuite(TestSuite test_suite, int renge)
    {
        Line(test_suite.Bar, (renge - 1) * IndentUnits, test_suite.sceneObject.name);
        foreach (var child in DirectChildren<TestSuite>(test_suite))
        {
            displayTestSuite(child, renge + 1);
        }
        foreach (var test in DirectChildren<TestCase>(test_suite))
        {
            Line(test.Bar, renge * IndentUnits, test.sceneObject.name);
        }
    }

    private static IEnumerable<T> DirectChildren<T>(TestSuite suite)
        where T : TestBase =>
        suite.GetComponentsInChildren<T>().Where(node => node.transform.parent == suite.transform);

    private static void Line(Color color, float indent, string name)
    {
        Gui.color = color;
        Gui.BeginHorizontal();
        Gui.Space(indent);
        Gui.Label(name);
        Gui.EndHorizontal();
        // The colour is the GUI's for everything drawn after it: put back, the other pages of the frame keep theirs.
        Gui.color = Color.white;
    }
}
