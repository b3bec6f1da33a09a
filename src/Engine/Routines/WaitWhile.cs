namespace Engine;

/// <summary>Resumes in the first frame in which <see cref="condition"/> is false, checked once per frame from the next frame on.</summary>
public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    public Func<bool> condition { get; } = condition;

    protected internal override double Begin() => 0d;

    protected internal override bool IsOver(double mark) => !condition();
}
