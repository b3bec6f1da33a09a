/// <summary>How a charging character's maximum speed is cut while it holds the charge.</summary>
public static class ChargeMoveSpeed
{
    private const float Percent = 100f;

    /// <summary>speed: Normal 0, Half 1, Quarter 2, Percentage 3, None 4, Rotate 5.</summary>
    public static float Cut(float max, int speed, float percentage) =>
        speed switch
        {
            0 => max,
            1 => max * 0.5f,
            2 => max * 0.25f,
            3 => max * (percentage / Percent),
            _ => 0f,
        };
}
