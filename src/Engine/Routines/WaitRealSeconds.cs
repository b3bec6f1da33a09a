namespace Engine;

/// <summary>Resumes once <see cref="seconds"/> of unscaled frame time have passed, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : RoutineWait
{
    public float seconds { get; } = seconds;

    protected internal override double Begin() => Time.unscaledTime + seconds;

    protected internal override bool IsOver(double mark) => Time.unscaledTime >= mark;
}
