using Engine;

/// <summary>The named easing curves of scripts and data ("linear", "in_out_expo" ...).</summary>
public partial class ScenarioCommandBase
{
    private static Dictionary<string, Func<float, float, float>> curves;

    private static Dictionary<string, Func<float, float, float>> Curves =>
        curves ??= new()
        {
            ["linear"] = (c, d) => c / d,
            ["in_sine"] = Easing.InSine,
            ["out_sine"] = Easing.OutSine,
            ["in_out_sine"] = Easing.InOutSine,
            ["in_quad"] = Easing.InQuad,
            ["out_quad"] = Easing.OutQuad,
            ["in_out_quad"] = Easing.InOutQuad,
            ["in_cubic"] = Easing.InCubic,
            ["out_cubic"] = Easing.OutCubic,
            ["in_out_cubic"] = Easing.InOutCubic,
            ["in_quart"] = Easing.InQuart,
            ["out_quart"] = Easing.OutQuart,
            ["in_out_quart"] = Easing.InOutQuart,
            ["in_quint"] = Easing.InQuint,
            ["out_quint"] = Easing.OutQuint,
            ["in_out_quint"] = Easing.InOutQuint,
            ["in_expo"] = Easing.InExpo,
            ["out_expo"] = Easing.OutExpo,
            ["in_out_expo"] = Easing.InOutExpo,
            ["in_circ"] = Easing.InCirc,
            ["out_circ"] = Easing.OutCirc,
            ["in_out_circ"] = Easing.InOutCirc,
        };

    /// <summary>The curve's value at <paramref name="current"/> of <paramref name="duration"/>; an unknown name gives 0.</summary>
    public static float EasingFloat(string type, float current, float duration)
    {
        // A change over no time (a zero time in a script or a volume change) is over at once: the curves divide by
        // the duration and would give no number at its start.
        if (type is not null && Curves.TryGetValue(type, out var curve))
            return duration <= 0f ? 1f : curve(current, duration);
        Log.Warning($"{type} type not find");
        return 0f;
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> along the curve, never past the end.</summary>
    public static float EasingFloat(string type, float start, float end, float current, float duration)
    {
        if (type is null || !Curves.ContainsKey(type))
        {
            Log.Warning($"{type} type not find");
            return 0f;
        }
        return start + (end - start) * Mathf.Clamp01(EasingFloat(type, current, duration));
    }

    /// <summary>The vector easing of moves and scaling, each axis along the same curve.</summary>
    public static Vector3 EasingVector3(string type, Vector3 start, Vector3 end, float current, float duration)
    {
        if (!Known(type))
            return Vector3.zero;
        var c = Mathf.Clamp01(EasingFloat(type, current, duration));
        return new Vector3(
            start.x + (end.x - start.x) * c,
            start.y + (end.y - start.y) * c,
            start.z + (end.z - start.z) * c
        );
    }

    /// <summary>The colour easing of fades and tints, each channel along the same curve.</summary>
    public static Color EasingColor(string type, Color start, Color end, float current, float duration)
    {
        if (!Known(type))
            return Color.white;
        var c = Mathf.Clamp01(EasingFloat(type, current, duration));
        return new Color(
            start.r + (end.r - start.r) * c,
            start.g + (end.g - start.g) * c,
            start.b + (end.b - start.b) * c,
            start.a + (end.a - start.a) * c
        );
    }

    static bool Known(string type)
    {
        if (type is not null && Curves.ContainsKey(type))
            return true;
        Log.Warning($"{type} type not find");
        return false;
    }
}
