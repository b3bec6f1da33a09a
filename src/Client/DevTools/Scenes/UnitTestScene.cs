using Engine;
using SceneUnitTest;

/// <summary>
/// The in-game unit tests' scene: a runner whose suite holds the sample test case, and the sample behaviour with its
/// logging operation beside it. The run starts when the runner starts; its tree is drawn by the runner and its
/// outcome logged in one line.
/// </summary>
public static class UnitTestScene
{
    public const string Name = "UnitTest";

    public static void Build(Scene scene)
    {
        DeveloperScenes.CreateRoot(scene);
        var holder = new SceneObject("TestRunner");
        if (holder.scene != scene)
        {
            Scenes.MoveObjectToScene(holder, scene);
        }
        holder.SetActive(false);
        var runner = holder.AddComponent<TestRunner>();
        var suite = Child<TestSuite>(holder.transform, "Samples");
        Child<Test1>(suite.transform, nameof(Test1));
        runner.RunSuite = suite;
        runner.skipTests = SkipTest.GetSkipList();
        holder.SetActive(true);
        var sample = new SceneObject(nameof(Test));
        if (sample.scene != scene)
        {
            Scenes.MoveObjectToScene(sample, scene);
        }
        sample.AddComponent<Test>();
    }

    private static T Child<T>(Transform parent, string name)
        where T : Component, new()
    {
        var node = new SceneObject(name);
        node.transform.SetParent(parent, false);
        return node.AddComponent<T>();
    }
}
