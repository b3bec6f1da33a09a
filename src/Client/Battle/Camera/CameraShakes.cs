using Engine;

/// <summary>The shake step both camera kinds share: a random offset that calms from the level's power to a floor.</summary>
internal static class CameraShakes
{
    public const float Frame = 0.016666668f;
    private const float Floor = 0.1f;

    /// <summary>A new offset on the chosen axes, each between 0 and the amplitude at this point of the shake.</summary>
    public static Vector3 Offset(
        RandomSource random,
        float power,
        float elapsed,
        float duration,
        bool x,
        bool y,
        bool z
    )
    {
        var amplitude = Mathf.Lerp(power, Floor, elapsed / duration);
        return new Vector3(
            x ? random.Range(0f, amplitude) : 0f,
            y ? random.Range(0f, amplitude) : 0f,
            z ? random.Range(0f, amplitude) : 0f
        );
    }

    /// <summary>Offsets are laid down on even engine frames only.</summary>
    public static bool IsShakeFrame => Time.frameCount % 2 == 0;
}
