using System.Collections.Generic;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Plays single clips on its object by name, without a state machine: the clip feeds input 0 of a two-input mixer
/// on the object's own graph, which is stepped every frame, so the clip's events fire as its clock passes them.
/// Pausing stops the graph and holds the clock.
/// </summary>
public class PlayableAnimator : Behaviour
{
    private const float PlayOnAwakeTime = 1f;
    private const int MixerInputs = 2;
    private const int ClipInput = 0;

    // The graph belongs to this object alone: a copy of the object prepares its own.
    [System.NonSerialized]
    public AnimationGraph m_graph;

    [System.NonSerialized]
    public MixerNode m_mixer;

    [System.NonSerialized]
    public ClipNode m_currentPlayable;
    public List<AnimationClip> ClipList = [];
    public bool PlayOnAwake;
    public bool m_isInit;

    // No clip is connected before the first play or after a disconnect: the clock then reads zero.
    public float time => m_currentPlayable?.time ?? 0f;

    protected override void Awake()
    {
        if (!m_isInit)
            PrepareGraph();
    }

    protected override void Start()
    {
        if (m_isInit && m_mixer is not null)
            return;
        // A copy arrives marked prepared but without a graph, which is never copied; it makes its own here.
        m_graph ??= NewGraph();
        PrepareMixer();
        if (ClipList.Count > 0 && PlayOnAwake)
            Play(ClipList[0], PlayOnAwakeTime);
    }

    // A copy destroyed before it starts never made a graph, so there is none to destroy.
    protected override void OnDestroy() => m_graph?.Destroy();

    public void Play(AnimationClip clip, float time)
    {
        if (!m_isInit || m_mixer is null)
        {
            m_graph ??= NewGraph();
            PrepareMixer();
        }
        DisconnectPlayables();
        // A clip left empty in the editor plays nothing: the object keeps still after the disconnect.
        if (!clip)
            return;
        m_currentPlayable = m_graph.CreateClip(clip);
        m_currentPlayable.time = time;
        m_mixer.Connect(m_currentPlayable, ClipInput);
        m_mixer.SetInputWeight(ClipInput, 1f);
        // Shows the clip's pose at its start time at once, before the first step moves it on.
        m_graph.Evaluate(0f);
    }

    public void Play(string clipName, float time)
    {
        // Empty entries of the list bear no name; a name that no clip bears plays nothing.
        var clip = ClipList.Find(candidate => candidate && candidate.name == clipName);
        if (clip)
            Play(clip, time);
    }

    public void DisconnectPlayables()
    {
        if (m_currentPlayable is { isValid: true })
            m_currentPlayable.Destroy();
        m_currentPlayable = null;
        // Called on its own before the component starts, there is no mixer yet and no input to free.
        m_mixer?.Disconnect(ClipInput);
    }

    // A copy paused or resumed before it starts has no graph yet, so there is nothing to stop or play.
    public void Pause() => m_graph?.Stop();

    public void Resume() => m_graph?.Play();

    public void Wait(float time) => StartRoutine(Hold(time));

    protected override void Update() => m_graph.Evaluate(Time.deltaTime);

    // The object's graph, with the state machine's own states left out so that only the clips played here move it.
    private void PrepareGraph()
    {
        ClipList = [];
        m_graph = NewGraph();
    }

    private AnimationGraph NewGraph()
    {
        if (GetComponent<StateAnimator>() is { } states)
        {
            states.ClearStates();
            return states.graph;
        }
        return new AnimationGraph(sceneObject, name);
    }

    private void PrepareMixer()
    {
        m_mixer = m_graph.CreateMixer(MixerInputs);
        m_graph.SetSource(m_mixer);
        m_graph.Play();
        m_isInit = true;
    }

    private IEnumerator<object> Hold(float time)
    {
        Pause();
        yield return new WaitSeconds(time);
        Resume();
    }
}
