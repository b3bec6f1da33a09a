namespace Engine;

/// <summary>Resumes after <see cref="frames"/> frames; yielding null is one frame.</summary>
public sealed class WaitFrames(int frames) : RoutineWait
{
    public int frames { get; } = frames;

    protected internal override double Begin() => Time.frameCount + Math.Max(frames, 1);

    protected internal override bool IsOver(double mark) => Time.frameCount >= mark;
}
