/// <summary>The interval of a mana service in seconds; an interval type it does not know gives 0.</summary>
public static class ManaTimer
{
    private const float FrameSeconds = 0.016666668f;

    public static float Seconds(int type, float interval) =>
        type switch
        {
            0 => interval,
            1 => interval * FrameSeconds,
            _ => 0f,
        };
}
