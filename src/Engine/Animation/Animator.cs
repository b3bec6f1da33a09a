namespace Engine;

/// <summary>
/// Plays a state graph of clips on its object. Triggers are one-shot flags that the graph consumes on its next
/// transition; the clips' key events call methods on the object's components.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<string> pendingTriggers = [];
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);

    /// <summary>Playback speed of the graph; 0 holds it where it is.</summary>
    public float speed = 1f;

    /// <summary>Raises a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => pendingTriggers.Add(name);

    public void ResetTrigger(string name) => pendingTriggers.Remove(name);

    /// <summary>Sets a lasting bool parameter of the graph.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter of the graph; false when never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    /// <summary>The state last started by <see cref="Play"/>, and the normalised time it started at.</summary>
    public (string state, float normalizedTime) lastPlayed { get; private set; }

    /// <summary>How many times <see cref="Play"/> was called: a motion written in code restarts when it grows.</summary>
    public int playCount { get; private set; }

    /// <summary>Starts a state of the graph at a normalised time; an empty name restarts the current state.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        lastPlayed = (stateName, normalizedTime);
        playCount++;
    }

    /// <summary>Whether the trigger is raised and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => pendingTriggers.Contains(name);
}
