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
        if (type is not null && Curves.TryGetValue(type, out var curve))
            return curve(current, duration);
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
}
