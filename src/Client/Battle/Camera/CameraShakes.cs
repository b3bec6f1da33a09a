using Engine;

/// <summary>The shake step both camera kinds share: a random offset that calms from the level's power to a floor.</summary>
internal static class CameraShakes
{
    public const float Frame = 0.016666668f;
    private const float Floor = 0.1f;

    /// <summary>
    /// One frame of a shake on <paramref name="transform"/>: advances the elapsed time by the frame time, replaces
    /// the last offset on even frames while the shake lasts, and takes it off at the end. False once it has ended.
    /// </summary>
    public static bool Step(
        Transform transform,
        ref float elapsed,
        float duration,
        float power,
        (bool x, bool y, bool z) axes,
        ref Vector3 last,
        RandomSource random
    )
    {
        elapsed += Time.deltaTime;
        if (elapsed >= duration)
        {
            transform.position -= last;
            return false;
        }
        if (!IsShakeFrame)
            return true;
        var offset = Offset(random, power, elapsed, duration, axes.x, axes.y, axes.z);
        transform.position = transform.position - last + offset;
        last = offset;
        return true;
    }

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
