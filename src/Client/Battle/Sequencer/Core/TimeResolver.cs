using Corvel.ActionSequencer;
using Engine;

/// <summary>The game's sequence clock: the owning character's own delta time, in frames of 1/60 s.</summary>
public class TimeResolver : ITimeResolver
{
    /// <summary>One frame, 1/60 s in single precision (0x3C888889).</summary>
    public const float FrameSeconds = 0.016666668f;

    private BasicCharacter mBasic;
    private float mDeltaTime;
    private float mTimeSlice;

    public BasicCharacter Basic
    {
        set => mBasic = value;
    }

    public float DeltaTime
    {
        get => mDeltaTime;
        set => mDeltaTime = value;
    }

    public float TimeSlice
    {
        get => mTimeSlice;
        set => mTimeSlice = value;
    }

    public void Update()
    {
        mDeltaTime = mBasic == null ? Time.deltaTime : mBasic.GetDeltaTime();
        mTimeSlice = FrameSeconds;
    }
}
