/// <summary>Frame arithmetic of staging tracks: frames are 1/60 s counted from the start of a staging.</summary>
public static class CutinFrames
{
    public const float FrameSeconds = 0.016666668f;

    public static float Seconds(float frame) => frame * FrameSeconds;

    public static bool Reached(float elapsed, float frame) => elapsed >= Seconds(frame);
}
