namespace Engine;

/// <summary>Resumes in the first frame after at least one more fixed step has run.</summary>
public sealed class WaitFixedStep : RoutineWait
{
    /// <summary>One shared instance; the wait holds no state.</summary>
    public static readonly WaitFixedStep instance = new();

    protected internal override double Begin() => FrameLoop.fixedStepCount;

    protected internal override bool IsOver(double mark) => FrameLoop.fixedStepCount > mark;
}
