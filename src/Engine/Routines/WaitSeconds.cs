namespace Engine;

/// <summary>Resumes once <see cref="seconds"/> of scaled time have passed; with time scale 0 it waits until time runs again.</summary>
public sealed class WaitSeconds(float seconds) : RoutineWait
{
    public float seconds { get; } = seconds;

    protected internal override double Begin() => Time.time + seconds;

    protected internal override bool IsOver(double mark) => Time.time >= mark;
}
