using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using ZUIScripts;
using HandedMode = Nemor.ViewModel.Battle.HandedMode;

/// <summary>
/// The supporter's speech balloon: one waiting and one playing message. A message waits for its delay, replaces
/// a playing one only with a higher priority, tweens in, runs its callback, stays a moment and tweens out.
/// </summary>
public class BattleCockpitSupporterTalk : Behaviour
{
    /// <summary>A message with its delay, priority and callback.</summary>
    public class Container
    {
        public string message;
        public float delay;
        public int priority;
        public Action callback;
    }

    public RectTransform supporterTalkRectTransform;
    public Engine.UI.Text supporterTalkText;
    public RectTransform textRectTransform;
    public TweenListController supporterTalkTweenIn;
    public TweenListController supporterTalkTweenOut;
    public float tweenOutWaitTime = 1f;
    private Container waiting = new();
    private Container playing = new();
    private bool isWaiting;
    private bool isPlaying;
    private Action onCompletedTweenInCallback;
    private Routine tweenOutRoutine;

    public float TweenOutWaitTime
    {
        get => tweenOutWaitTime;
        set => tweenOutWaitTime = value;
    }

    // A template cannot author an object that starts hidden: the balloon hides itself on waking, until a line plays.
    protected override void Awake()
    {
        if (supporterTalkRectTransform)
            supporterTalkRectTransform.sceneObject.SetActive(false);
    }

    public void ShowTalkWindow(string message, int priority, float delay, Action callback)
    {
        if (isWaiting && waiting.priority >= priority)
            return;
        waiting = new Container
        {
            message = message,
            priority = priority,
            delay = delay,
            callback = callback,
        };
        isWaiting = true;
    }

    public void ClearWaiting() => isWaiting = false;

    public void Execute(float deltaTime)
    {
        if (!isWaiting)
            return;
        waiting.delay -= deltaTime;
        if (waiting.delay >= 0f)
            return;
        if (!isPlaying || waiting.priority > playing.priority)
            PlayTalk();
        isWaiting = false;
    }

    private void PlayTalk()
    {
        playing = waiting;
        isPlaying = true;
        if (supporterTalkRectTransform)
            supporterTalkRectTransform.sceneObject.SetActive(true);
        if (supporterTalkText)
            supporterTalkText.text = playing.message;
        onCompletedTweenInCallback = playing.callback;
        // A balloon laid out without its tweens has nothing to wait for: it is in, and later out, at once.
        if (supporterTalkTweenIn)
            supporterTalkTweenIn.Play();
        else
            OnCompletedTweenInWindow();
    }

    public void ChangeLayoutByHandMode(HandedMode mode)
    {
        if (textRectTransform)
            textRectTransform.localScale = new Vector3(mode == HandedMode.Left ? -1f : 1f, 1f, 1f);
    }

    private IEnumerator<object> PlayTweenOut()
    {
        yield return new WaitSeconds(tweenOutWaitTime);
        tweenOutRoutine = null;
        if (supporterTalkTweenOut)
            supporterTalkTweenOut.Play();
        else
            OnCompletedTweenOutWindow();
    }

    public void OnCompletedTweenInWindow()
    {
        if (onCompletedTweenInCallback is null)
            return;
        onCompletedTweenInCallback();
        if (!sceneObject.activeInHierarchy)
            return;
        // A message that took over from a playing one stays its own full wait: the earlier message's wait is called
        // off, else it would take the new balloon out early.
        if (tweenOutRoutine is not null)
            StopRoutine(tweenOutRoutine);
        tweenOutRoutine = StartRoutine(PlayTweenOut());
    }

    public void OnCompletedTweenOutWindow()
    {
        isPlaying = false;
        if (supporterTalkRectTransform)
            supporterTalkRectTransform.sceneObject.SetActive(false);
    }
}
