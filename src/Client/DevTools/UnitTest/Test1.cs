using System.Collections;
using SceneUnitTest;

/// <summary>A sample test case: two set-ups, two tear-downs and two tests, all of which pass.</summary>
public sealed class Test1 : TestCase
{
    [Setup]
    public void SetUp1() { }

    [Setup]
    public IEnumerator SetUp2() => OneFrame();

    [TearDown]
    public void TearDown1() { }

    [TearDown]
    public IEnumerator TearDown2() => OneFrame();

    [Tests]
    [TestTiming("Daily")]
    public void SuccessFunction() => SceneUnitTest.Assert.Equal(1, 1, "");

    [Tests]
    [TestTiming("Weekly")]
    public IEnumerator SuccessCoroutine() => OneFrame();

    private static IEnumerator OneFrame()
    {
        yield return null;
    }
}
