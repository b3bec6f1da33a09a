namespace Engine;

/// <summary>
/// Plays a state graph of clips on its object. Triggers are one-shot flags that the graph consumes on its next
/// transition; the clips' key events call methods on the object's components. The graph is made of the players that
/// attach themselves to the animator: each takes the triggers meant for it and poses its part of the object on its
/// own frame step, and <see cref="Update"/> steps them all at once.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<string> pendingTriggers = [];
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly List<IAnimatorPlayer> players = [];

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

    /// <summary>
    /// Starts a state of the graph at a normalised time; an empty name restarts the current state. The name may carry
    /// its layer ("Base Layer.Start"). Every attached player that has the state goes to that point of it, the parts
    /// passed over applied without their events; the pose shows on the next step, or at once by an update by zero.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        lastPlayed = (stateName, normalizedTime);
        playCount++;
        var state = StateName(string.IsNullOrEmpty(stateName) ? GetCurrentStateInfo().stateName : stateName);
        if (state.Length == 0)
            return;
        foreach (var player in players.ToArray())
            if (players.Contains(player))
                player.PlayState(state, normalizedTime);
    }

    /// <summary>
    /// The state the graph is running on its one layer, and how far through it: of the attached players that run a
    /// state, the one entered last (the least time into it). An empty state name while every player waits.
    /// </summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        AnimatorStateInfo? running = null;
        foreach (var player in players)
            if (player.runningState is { } info && (running is not { } best || Elapsed(info) < Elapsed(best)))
                running = info;
        return running ?? new AnimatorStateInfo(StateAnimator.BaseLayer, "", 0f, 0f);
    }

    private static float Elapsed(AnimatorStateInfo info) => info.normalizedTime * info.length;

    private static string StateName(string name) =>
        name.StartsWith(StateAnimator.BaseLayer + ".", StringComparison.Ordinal)
            ? name[(StateAnimator.BaseLayer.Length + 1)..]
            : name;

    /// <summary>Whether the trigger is raised and not yet consumed.</summary>
    public bool IsTriggerSet(string name) => pendingTriggers.Contains(name);

    /// <summary>
    /// Steps the graph now by <paramref name="deltaTime"/>, as a frame's step would: every attached player that is
    /// active and enabled takes its pending triggers into their transitions and applies its pose and the key events
    /// it reaches. By 0 a trigger just raised takes effect at once and the new state's first pose shows, with no time
    /// passing; the players' own frame step goes on as before.
    /// </summary>
    public void Update(float deltaTime)
    {
        // Copied first: a step may attach or detach players, or update this animator again.
        foreach (var player in players.ToArray())
            if (
                players.Contains(player)
                && (player is not Behaviour behaviour || (behaviour && behaviour.isActiveAndEnabled))
            )
                player.Step(deltaTime);
    }

    /// <summary>
    /// Binds the graph afresh, as a newly made animator would start: the pending triggers and the bool parameters
    /// are dropped, no state counts as last played, and every attached player goes back to its entry state, waiting
    /// for its trigger. What the players already posed stays as it is until they play again; an update by zero time
    /// after it applies what is raised since.
    /// </summary>
    public void Rebind()
    {
        pendingTriggers.Clear();
        bools.Clear();
        lastPlayed = default;
        foreach (var player in players.ToArray())
            if (players.Contains(player))
                player.Rebind();
    }

    /// <summary>Attaches a player of this animator's triggers, stepped by <see cref="Update"/>; once only.</summary>
    public void AddPlayer(IAnimatorPlayer player)
    {
        if (!players.Contains(player))
            players.Add(player);
    }

    public void RemovePlayer(IAnimatorPlayer player) => players.Remove(player);
}

/// <summary>
/// A part of an animator's graph: it takes the animator's triggers meant for it and poses what it drives on its own
/// frame step, and the animator steps it by <see cref="Animator.Update"/> when asked to evaluate now.
/// </summary>
public interface IAnimatorPlayer
{
    /// <summary>One step by <paramref name="deltaTime"/>, the same as its frame step by that time.</summary>
    void Step(float deltaTime);

    /// <summary>Back to the entry state, as when first bound: nothing playing, waiting for its trigger.</summary>
    void Rebind();

    /// <summary>The state this player runs and how far through it; null while it waits or keeps no state.</summary>
    AnimatorStateInfo? runningState => null;

    /// <summary>
    /// Goes to <paramref name="normalizedTime"/> of the state when it is one of this player's, what comes before that
    /// point applied without its events; a state it does not have leaves it as it is.
    /// </summary>
    void PlayState(string state, float normalizedTime) { }
}

/// <summary>
/// A player's hold on its animator: it follows the animator the player names now, which may be set after the player
/// is enabled or changed later, and lets go when the player is disabled.
/// </summary>
public struct AnimatorAttachment
{
    private Animator? attachedTo;

    /// <summary>Attaches <paramref name="player"/> to <paramref name="animator"/>, leaving the one it held before.</summary>
    public void Follow(Animator? animator, IAnimatorPlayer player)
    {
        if (ReferenceEquals(attachedTo, animator))
            return;
        Release(player);
        attachedTo = animator;
        if (animator is not null && animator)
            animator.AddPlayer(player);
    }

    public void Release(IAnimatorPlayer player)
    {
        if (attachedTo is not null && attachedTo)
            attachedTo.RemovePlayer(player);
        attachedTo = null;
    }
}
