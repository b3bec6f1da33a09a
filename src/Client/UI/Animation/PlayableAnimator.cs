using System.Collections.Generic;
using Engine;

namespace Corvel.Tessaly.Animation;

/// <summary>
/// Plays single clips on its object by name, without a state machine: the current clip is sampled at its own
/// clock every frame and its events fire as the clock passes them. Pausing holds the clock.
/// </summary>
public class PlayableAnimator : Behaviour
{
    private const float PlayOnAwakeTime = 1f;

    public List<AnimationClip> ClipList = [];
    public bool PlayOnAwake;
    public bool m_isInit;

    private AnimationClip m_currentPlayable;
    private float localTime;
    private bool playing;

    public AnimationClip currentClip => m_currentPlayable;

    public float time => localTime;

    protected override void Awake()
    {
        if (!m_isInit)
            ClipList = [];
    }

    protected override void Start() => Prepare(playFirst: true);

    public void Play(AnimationClip clip, float time)
    {
        Prepare(playFirst: false);
        DisconnectPlayables();
        m_currentPlayable = clip;
        localTime = time;
        playing = true;
        clip?.SampleAnimation(sceneObject, clip.LocalTime(localTime));
    }

    public void Play(string clipName, float time)
    {
        var clip = ClipList.Find(candidate => candidate && candidate.name == clipName);
        if (clip)
            Play(clip, time);
    }

    public void DisconnectPlayables() => m_currentPlayable = null;

    public void Pause() => playing = false;

    public void Resume() => playing = true;

    public void Wait(float time) => StartRoutine(Hold(time));

    protected override void Update()
    {
        if (!playing || m_currentPlayable is not { } clip)
            return;
        var from = localTime;
        localTime += Time.deltaTime;
        clip.SampleAnimation(sceneObject, clip.LocalTime(localTime));
        clip.FireEvents(sceneObject, from, localTime);
    }

    private void Prepare(bool playFirst)
    {
        if (m_isInit)
            return;
        m_isInit = true;
        if (playFirst && PlayOnAwake && ClipList.Count > 0)
            Play(ClipList[0], PlayOnAwakeTime);
    }

    private IEnumerator<object> Hold(float time)
    {
        Pause();
        yield return new WaitSeconds(time);
        Resume();
    }
}
