using System;
using System.Collections.Generic;
using Engine;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>
/// What the three draw movies share: the once-only gates of set-up and start, the two skip permissions with the
/// skip button shown exactly while one is given, and the rule of which results a reveal skip may pass over. A
/// manager plays one draw: its gates are never reset.
/// </summary>
public abstract class LotteryAnimationManager : Behaviour
{
    /// <summary>Frames of the settings are sixtieths of a second.</summary>
    public const float FramesPerSecond = 60f;

    /// <summary>The seconds of one frame when the intro skip jumps the clip to a frame.</summary>
    public const float JumpSecondsPerFrame = 0.01666f;

    public bool m_calledGoToResult;
    public bool m_calledInitialize;
    public bool m_calledStart;
    public bool m_initialized;
    public bool m_ableGoToResult;
    public bool m_ableGoToNextNew;
    public float m_startWaitFrame;
    public SceneObject m_skipButton;
    public int m_skipableRarity = 3;
    public bool m_isSkipableNew;
    public float m_skipResultStartWaitFrame;
    public WaitSeconds m_skipResultStartWaitForSeconds;

    // Each movie declares its key-event component, its tracked tweens and its finish callback among its own fields,
    // where its own list has them; these name them for the skip, stop, sound and finish steps below.
    public abstract AnimationKeyEvent KeyEvent { get; }
    protected abstract List<Tween> TrackedTweens { get; }

    /// <summary>Told when the movie has ended.</summary>
    public abstract Action OnFinish { set; }

    protected override void Awake()
    {
        SetSkipButton(false);
        m_skipResultStartWaitForSeconds = new WaitSeconds(m_skipResultStartWaitFrame / FramesPerSecond);
    }

    public bool IsAllowInitialize() => !m_calledInitialize;

    public void CalledInitialize()
    {
        m_calledInitialize = true;
        Log.Info("initialize");
    }

    public void InitializeComplete()
    {
        m_initialized = true;
        Log.Info("completed initialize");
    }

    /// <summary>Starts the movie once it is set up: its intro, after the start wait.</summary>
    public void StartAnimation() => StartRoutine(StartAnimationCoroutine(StartIntro));

    /// <summary>The intro's first step.</summary>
    protected abstract void StartIntro();

    /// <summary>Once only: waits for the set-up and the start wait, then runs the intro's first step.</summary>
    public IEnumerator<object> StartAnimationCoroutine(Action startCallback)
    {
        if (m_calledStart)
            yield break;
        m_calledStart = true;
        while (!m_initialized)
            yield return null;
        yield return new WaitSeconds(m_startWaitFrame / FramesPerSecond);
        startCallback();
        Log.Info("start animation");
    }

    public void AllowGoToResult()
    {
        m_ableGoToResult = true;
        SetSkipButton(true);
    }

    public bool IsAllowGoToResult() => m_ableGoToResult && !m_calledGoToResult;

    public void CalledGoToResult()
    {
        m_calledGoToResult = true;
        SetSkipButton(false);
        Log.Info("called go to result");
    }

    public void DisallowGoToResult()
    {
        m_ableGoToResult = false;
        SetSkipButton(false);
    }

    public void AllowGoToNextNew()
    {
        m_ableGoToNextNew = true;
        SetSkipButton(true);
    }

    public void DisAllowGoToNextNew()
    {
        m_ableGoToNextNew = false;
        SetSkipButton(false);
    }

    public void CalledGoToNextNew()
    {
        DisAllowGoToNextNew();
        Log.Info("called go to next new");
    }

    public bool IsAllowGoToNextNew() => m_ableGoToNextNew;

    /// <summary>
    /// Whether a reveal skip may pass over a result: a new one (or any, when rarity alone decides) only up to the
    /// skippable rarity; an old one always.
    /// </summary>
    public bool JudgeSkipable(int rarity, bool isNew) => m_isSkipableNew || isNew ? rarity <= m_skipableRarity : true;

    /// <summary>0 for rarity 3 or less, 1 for 4, 2 for 5 or more: the index of every three-entry table.</summary>
    public static int RarityType(int rarity) =>
        rarity switch
        {
            <= 3 => 0,
            4 => 1,
            _ => 2,
        };

    /// <summary>The first result from <paramref name="from"/> that a reveal skip may not pass over, or -1.</summary>
    protected int FindNextWatched(int from, int count, Func<int, int> rarity, Func<int, bool> isNew)
    {
        for (var i = from; i < count; i++)
            if (!JudgeSkipable(rarity(i), isNew(i)))
                return i;
        return -1;
    }

    /// <summary>Each locator "format" of layouts 1 to 11 and the front locator that <paramref name="root"/> lacks.</summary>
    public static IEnumerable<string> MissingLocators(SceneObject root, string format, string front)
    {
        if (!root)
        {
            yield return "the movie has no locator object";
            yield break;
        }
        for (var n = 1; n <= 11; n++)
        for (var j = 1; j <= n; j++)
        {
            var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, n, j);
            if (!root.transform.Find(path))
                yield return $"the locator '{path}' is missing under '{root.name}'";
        }
        if (!root.transform.Find(front))
            yield return $"the locator '{front}' is missing under '{root.name}'";
    }

    /// <summary>The named children that a holder template lacks.</summary>
    public static IEnumerable<string> MissingChildren(SceneObject template, string what, IEnumerable<string> paths)
    {
        if (!template)
        {
            yield return $"the movie has no {what}";
            yield break;
        }
        foreach (var path in paths)
            if (!template.transform.Find(path))
                yield return $"{what} '{template.name}' lacks its child '{path}'";
    }

    /// <summary>
    /// Puts the letters of texts the reveal will show into the shared glyph atlas during the set-up: a letter new
    /// to the atlas mid-movie changes the texture every label is drawn from, and that upload stalls the frame.
    /// </summary>
    protected static void RequestGlyphs(Engine.UI.Text label, IEnumerable<string> texts)
    {
        if (!label)
            return;
        foreach (var text in texts)
            label.RequestGlyphs(text);
    }

    /// <summary>Adds a tween that a reveal skip or the finish cancels.</summary>
    protected Tween Track(Tween tween)
    {
        TrackedTweens.Add(tween);
        return tween;
    }

    protected void CancelTweens()
    {
        foreach (var tween in TrackedTweens)
            Tweens.Cancel(tween.id);
        TrackedTweens.Clear();
    }

    /// <summary>Stops the scenario voice and every sound effect started through the key-event component.</summary>
    protected void StopSounds()
    {
        if (!KeyEvent)
            return;
        KeyEvent.StopScenarioVoice();
        KeyEvent.StopSound();
    }

    protected void PlaySe(string key)
    {
        if (!string.IsNullOrEmpty(key) && KeyEvent)
            KeyEvent.PlaySeUIView(key);
    }

    protected static void Fire(Animator animator, string trigger)
    {
        if (animator)
            animator.SetTrigger(trigger);
    }

    /// <summary>The animator's graph updated by zero time: its pending triggers and their first poses apply now.</summary>
    protected static void UpdateNow(Animator animator)
    {
        if (animator)
            animator.Update(0f);
    }

    /// <summary>The animator bound afresh and updated by zero time: it starts from its entry state now.</summary>
    protected static void RebindNow(Animator animator)
    {
        if (!animator)
            return;
        animator.Rebind();
        animator.Update(0f);
    }

    protected static void SetActive(SceneObject target, bool active)
    {
        if (target)
            target.SetActive(active);
    }

    /// <summary>The intro clip to a frame of the settings, the frames counted as the jump counts them.</summary>
    protected static void JumpClip(MovieClip clip, IReadOnlyList<int> frames, int type)
    {
        var frame = type >= 0 && type < frames.Count ? frames[type] : 0;
        if (clip)
            clip.Jump(frame * JumpSecondsPerFrame);
    }

    /// <summary>
    /// The main animator's current clip to a frame: every clip of this movie that <paramref name="animator"/> has
    /// started jumps there, the frames counted as the jump counts them.
    /// </summary>
    protected void JumpAnimator(Animator animator, float frame)
    {
        if (!animator)
            return;
        foreach (var clip in GetComponentsInChildren<MovieClip>(true))
            if (clip.animator == animator && clip.currentTime >= 0f)
                clip.Jump(frame * JumpSecondsPerFrame);
    }

    /// <summary>
    /// The reveal skip's common steps: withdrawn, then the next result that must be watched restarted by
    /// <paramref name="restart"/> after the manager's own clean-up, or the finish when there is none. Only the
    /// weapon and character movie tells the log that the skip was called (<paramref name="announce"/>); the gear and
    /// reward movies withdraw it without a line. A manager whose clean-up goes between the routines' stop and the
    /// sounds' stop gives it as <paramref name="beforeSounds"/>.
    /// </summary>
    protected void SkipToNextWatched(
        int opening,
        int count,
        Func<int, int> rarity,
        Func<int, bool> isNew,
        Action<int> restart,
        Action finish,
        bool announce = false,
        Action beforeSounds = null
    )
    {
        if (!IsAllowGoToNextNew())
            return;
        if (announce)
            CalledGoToNextNew();
        else
            DisAllowGoToNextNew();
        var next = FindNextWatched(opening + 1, count, rarity, isNew);
        if (next < 0)
        {
            Log.Info("not found isNew:" + opening + "-");
            finish();
            return;
        }
        Log.Info("goto next new:" + next);
        CancelTweens();
        StopAllRoutines();
        beforeSounds?.Invoke();
        StopSounds();
        restart(next);
    }

    /// <summary>Grows <paramref name="target"/> from a fraction of its size to its own.</summary>
    protected static void Pop(Transform target, float from, float seconds)
    {
        if (!target)
            return;
        target.localScale = Vector3.one * from;
        Tweens.Scale(target, Vector3.one, seconds).SetEase(static t => Easing.OutExpo(t, 1f));
    }

    private void SetSkipButton(bool shown)
    {
        if (m_skipButton)
            m_skipButton.SetActive(shown);
    }
}
