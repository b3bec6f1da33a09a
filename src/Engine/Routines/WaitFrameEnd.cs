namespace Engine;

/// <summary>Resumes at the end of the current frame, after drawing.</summary>
public sealed class WaitFrameEnd : RoutineWait
{
    /// <summary>One shared instance; the wait holds no state.</summary>
    public static readonly WaitFrameEnd instance = new();

    protected internal override bool resumesAtFrameEnd => true;

    protected internal override double Begin() => Time.frameCount;

    protected internal override bool IsOver(double mark) => true;
}
