namespace SceneUnitTest;

/// <summary>Marks a public method of a test case as a test.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class Tests : Attribute;

/// <summary>Marks a method that runs before each test of its test case.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class Setup : Attribute;

/// <summary>Marks a method that runs after each test of its test case.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TearDown : Attribute;

/// <summary>The time limit, in seconds of game time, of a step-routine method.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class Timeout(float pTime) : Attribute
{
    public float Time = pTime;
}

/// <summary>A timing name; a run with a timing filter keeps only the methods one of whose marks matches it.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field, AllowMultiple = true, Inherited = true)]
public sealed class TestTiming(string timing) : Engine.PropertyAttribute
{
    public string Timing = timing;
}
