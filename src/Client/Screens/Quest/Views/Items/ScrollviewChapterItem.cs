using System.Globalization;
using Corvel.Tessaly.Animation;
using Engine;
using Engine.UI;

namespace Nemor;

/// <summary>
/// A list entry of one main-story chapter: its number and title, the new, cleared and completed marks and, while
/// the chapter is shut, a greyed picture under a lock panel that names the chapter to clear first. It drives its own
/// animator (set up, unlock and the two exits) and calls back on the unlock animation's key event.
/// </summary>
public partial class ScrollviewChapterItem : ModelBasedUIView<ViewModel.Chapter>
{
    public const string TriggerInit = "Init";
    public const string TriggerUnlock = "Unlock";
    public const string TriggerSelectedOut = "SelectedOut";
    public const string TriggerNormalOut = "NormalOut";
    public const string KeyUnlock = "Unlock";
    public const string NumberFormat = "{0:D2}";
    public const string UnlockFormat = "第{0:D2}章 NORMAL\nクリアで解放";

    public AnimationKeyEvent RootAnimationKeyEvent;
    public Animator RootAnimator;
    public Button BtnChapter;
    public Graphic IconCompleted;
    public Graphic IconCleared;
    public Graphic IconQuestNew;
    public Graphic ImageQuestChapterImage;
    public Graphic IconLock;
    public RectTransform PanelLock;
    public Text TxtUnLock;
    public Text TxtChapterNumber;
    public Text TxtChapterInfo;

    public static ScrollviewChapterItem Instantiate(ScrollviewChapterItem origin) => EngineObject.Instantiate(origin);

    public void Init() => Fire(RootAnimator, TriggerInit);

    /// <summary>Plays the unlock; the callback gets this entry once, on the animation's "Unlock" key event.</summary>
    public void PlayUnlock(System.Action<ScrollviewChapterItem> callback)
    {
        ListItemAnimation.OnKeyOnce(RootAnimationKeyEvent, KeyUnlock, () => callback(this));
        Fire(RootAnimator, TriggerUnlock);
    }

    public void PlaySelectedOut() => Fire(RootAnimator, TriggerSelectedOut);

    public void PlayNormalOut() => Fire(RootAnimator, TriggerNormalOut);

    protected override void RefreshView()
    {
        var model = viewModel;
        TxtChapterInfoSetter(model.name);
        TxtChapterNumberSetter(string.Format(CultureInfo.InvariantCulture, NumberFormat, model.number));
        if (model.isNew && !model.isLocked)
            ShowIconQuestNew();
        else
            HideIconQuestNew();
        ListItemAnimation.ShowClearMarks(IconCleared, IconCompleted, model.isCleared, model.isCompleted);
        // A chapter waiting for its unlock animation is drawn shut until the animation opens it.
        var shut = model.isLocked || model.isUnlockAnimation;
        if (shut)
        {
            ShowPanelLock();
            TxtUnLockSetter(string.Format(CultureInfo.InvariantCulture, UnlockFormat, model.dependentNumber));
        }
        else
            HidePanelLock();
        if (ImageQuestChapterImage)
            ImageQuestChapterImage.material = shut ? GrayscaleMaterial.Get() : null;
    }

    private static void Fire(Animator animator, string trigger)
    {
        if (animator)
            animator.SetTrigger(trigger);
    }
}

/// <summary>What the quest list entries share: their key-event callbacks, their marks and their triggers.</summary>
public static class ListItemAnimation
{
    /// <summary>
    /// Runs <paramref name="action"/> on the first key event named <paramref name="key"/>, then stops listening;
    /// other key events leave it waiting. Each call listens on its own.
    /// </summary>
    public static void OnKeyOnce(AnimationKeyEvent relay, string key, System.Action action)
    {
        // An entry laid out without its key-event relay hears no key events, so the action waits for none.
        if (!relay)
            return;
        AnimationKeyEvent.KeyEventHandler handler = null;
        handler = animationEvent =>
        {
            if (!string.Equals(animationEvent.stringParameter, key, System.StringComparison.Ordinal))
                return;
            action();
            relay.KeyEvent -= handler;
        };
        relay.KeyEvent += handler;
    }

    /// <summary>Cleared and completed marks: none before a clear, the completed one alone once complete.</summary>
    public static void ShowClearMarks(Component cleared, Component completed, bool isCleared, bool isCompleted)
    {
        SetActive(cleared, isCleared && !isCompleted);
        SetActive(completed, isCleared && isCompleted);
    }

    /// <summary>Fires the appear trigger and holds the animator on its first frame until it is played.</summary>
    public static void PrePlayAppear(Animator animator, string trigger)
    {
        // An entry laid out without its animator plays no animation, here and in the plays below.
        if (!animator)
            return;
        animator.SetTrigger(trigger);
        animator.speed = 0f;
    }

    public static void PlayAppear(Animator animator, string trigger)
    {
        if (!animator)
            return;
        animator.SetTrigger(trigger);
        animator.speed = 1f;
    }

    /// <summary>Fires the mode change; with a callback, calls it once on the animation's key event of that name.</summary>
    public static void PlayChangeMode(
        Animator animator,
        AnimationKeyEvent relay,
        string trigger,
        System.Action callback
    )
    {
        if (animator)
            animator.SetTrigger(trigger);
        if (callback is not null)
            OnKeyOnce(relay, trigger, callback);
    }

    private static void SetActive(Component widget, bool active)
    {
        if (widget)
            widget.sceneObject.SetActive(active);
    }
}
