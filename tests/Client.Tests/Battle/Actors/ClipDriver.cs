/*
 * Replaces real motion playback with one current clip name and the seconds elapsed in it. With()
 * or Add() fills the clip table, Play() picks a clip and logs it in Played, and Execute() moves
 * time on; isPlaying, Length and Frame are computed from that state.
 */
using Corvel.MotionEngine;
using Engine;

namespace Client.Tests.Battle.Actors;

/// <summary>A motion driver of named clips with lengths in seconds; a clip runs out once its time has passed.</summary>
public sealed class ClipDriver : IMotionDriver
{
    private readonly Dictionary<string, (float length, bool loop)> clips = new();
    private string current = "";
    private float elapsed;

    public List<string> Played { get; } = [];

    public ClipDriver With(string name, float length, bool loop = false)
    {
        clips[name] = (length, loop);
        return this;
    }

    public void UpdateSkin() { }

    public void Execute(float deltaTime) => elapsed += deltaTime;

    public bool HasMotion(string name) => clips.ContainsKey(name);

    public void CrossFade(string name, float fade_length, float beginTime) => Play(name, beginTime);

    public void Play(string name, float beginTime)
    {
        // An unknown name is ignored: the current clip keeps running and nothing is logged.
        if (!clips.ContainsKey(name))
        {
            return;
        }
        // Repeated idle requests neither restart the clip nor add to Played; other clips restart
        // when played again.
        if (name == "idle" && current == "idle")
        {
            return;
        }
        current = name;
        elapsed = beginTime;
        Played.Add(name);
    }

    /// <summary>
    /// The comparison is strict, so a clip that does not loop has ended once elapsed equals its
    /// length.
    /// </summary>
    public bool isPlaying => clips.TryGetValue(current, out var clip) && (clip.loop || elapsed < clip.length);

    public bool IsPlaying(string name) => current == name && isPlaying;

    public bool ApplyRootMotion => false;

    /// <summary>
    /// Length in frames at 60 a second, rounded up. The small subtraction keeps float error from
    /// adding a frame: 0.5 s gives 29.999, hence 30.
    /// </summary>
    public int Length => clips.TryGetValue(current, out var clip) ? (int)MathF.Ceiling(clip.length * 60f - 0.001f) : 0;

    public string Name => current;

    public void Init() { }

    public Quaternion deltaRotation { get; set; } = Quaternion.identity;

    public Vector3 deltaPosition { get; set; }

    public float speed { get; set; } = 1f;

    public void Execute2(float time) { }

    /// <summary>
    /// The length is fixed at one second; only the loop flag comes from the state.
    /// </summary>
    public void Add(string name, MotionState state) => clips[name] = (1f, state.is_looping);

    public void Play(MotionState state) => Play(state.name, 0f);

    public void PlayQueued(string name) { }

    public void RemoveClip(string name) { }

    public void Stop() => current = "";

    public void Rewind() => elapsed = 0f;

    public void Rewind(string name) { }

    public int GetClipsCount() => clips.Count;

    public List<string> GetAnimationNames() => [.. clips.Keys];

    public MotionClip GetClipByName(string name) => null;

    public MotionClip GetClipAt(int index) => null;

    public bool IsLoop() => clips.TryGetValue(current, out var clip) && clip.loop;

    public void SetSceneObject(SceneObject go) { }

    public int Frame => (int)MathF.Ceiling(elapsed * 60f);
}
