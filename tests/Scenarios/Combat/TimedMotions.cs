using Corvel.MotionEngine;
using Engine;

namespace Scenarios.Combat;

/// <summary>
/// The battle's motion clock for figures whose own animator draws them: each battle motion has a length, and a
/// motion that is not looping runs out when its time has passed, as the real clips do.
/// </summary>
public sealed class TimedMotions : IMotionDriver
{
    private static readonly Dictionary<string, (float length, bool loop)> Lengths = new()
    {
        ["idle"] = (2f, true),
        ["run"] = (0.8f, true),
        ["dead"] = (1f, false),
        ["knockback"] = (0.4f, false),
        ["knockdown_begin"] = (0.4f, false),
        ["knockdown_loop"] = (1f, true),
        ["knockdown_end"] = (0.5f, false),
        ["down_begin"] = (0.5f, false),
        ["down_loop"] = (1f, true),
        ["down_end"] = (0.5f, false),
        ["charge_begin"] = (0.25f, false),
        ["charge_loop"] = (1f, true),
    };

    private string current = "";
    private float elapsed;

    public void UpdateSkin() { }

    public void Execute(float deltaTime) => elapsed += deltaTime;

    public bool HasMotion(string name) => Lengths.ContainsKey(name);

    public void CrossFade(string name, float fade_length, float beginTime) => Play(name, beginTime);

    public void Play(string name, float beginTime)
    {
        if (!Lengths.ContainsKey(name) || (name == "idle" && current == "idle"))
        {
            return;
        }
        current = name;
        elapsed = beginTime;
    }

    public bool isPlaying => Lengths.TryGetValue(current, out var clip) && (clip.loop || elapsed < clip.length);

    public bool IsPlaying(string name) => current == name && isPlaying;

    public bool ApplyRootMotion => false;

    public int Length =>
        Lengths.TryGetValue(current, out var clip) ? (int)MathF.Ceiling(clip.length * 60f - 0.001f) : 0;

    public string Name => current;

    public void Init() { }

    public Quaternion deltaRotation { get; set; } = Quaternion.identity;

    public Vector3 deltaPosition { get; set; }

    public float speed { get; set; } = 1f;
}
