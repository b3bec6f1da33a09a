using Engine;

namespace Corvel.EQS;

/// <summary>Scores objects by whether they are themselves set active.</summary>
public class ActiveTest : QueryTest<SceneObject, QueryTestParameter>
{
    /// <summary>A test with the default settings, as a query definition makes it.</summary>
    public ActiveTest() { }

    public ActiveTest(QueryTestParameter parameter)
        : base(parameter) { }

    public override float GetScore(SceneObject target) => target.activeSelf ? 1f : 0f;
}
