using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// A view bound to one view model. It wakes hidden, shows itself with its contents-in transition and hides with its
/// contents-out one; the transition clips must end by calling <see cref="OnContaintsInFinished"/> and
/// <see cref="OnContaintsOutFinished"/>. It redraws on the frame after its model is marked dirty.
/// </summary>
public abstract class ModelBasedUIView<T> : UIView, IUIViewController
    where T : Nemor.ViewModel.ViewModel, new()
{
    public const string TriggerIn = "IN";
    public const string TriggerOut = "OUT";
    public const string TriggerWait = "WAIT";

    private T _viewModel = new();

    private bool dirty;

    public CanvasGroup containtsCanvasGroup;
    public CanvasGroup modalBackgroundCanvasGroup;
    public Animator transitionAnimator;
    protected Action actContaintsInFinished;
    protected Action actContaintsOutFinished;

    private bool isDisabledOnAwake;

    public List<TutorialFocusObject> tutorialFocusList = [];

    public T viewModel
    {
        get => _viewModel;
        set
        {
            _viewModel = value;
            SetDirty();
        }
    }

    public void SetDirty() => dirty = true;

    public void RefreshImmediate()
    {
        RefreshView();
        dirty = false;
    }

    protected override void Update()
    {
        if (!dirty)
            return;
        RefreshView();
        dirty = false;
    }

    public virtual void Initialize() { }

    protected override void Awake()
    {
        SetSafeArea();
        if (!isDisabledOnAwake)
            SetContaintsDisabled();
    }

    public virtual void SetContaintsDisabled()
    {
        isDisabledOnAwake = true;
        if (transitionAnimator)
            transitionAnimator.SetTrigger(TriggerWait);
        Hide(containtsCanvasGroup);
        Hide(modalBackgroundCanvasGroup);
    }

    protected abstract void RefreshView();

    public virtual void ContaintsIn(Action onFinished)
    {
        actContaintsInFinished = onFinished;
        ContaintsIn();
    }

    public virtual void ContaintsIn()
    {
        if (transitionAnimator)
        {
            transitionAnimator.SetTrigger(TriggerIn);
            return;
        }
        OnContaintsInFinished();
    }

    /// <summary>Ends the contents-in transition; the stored callback stays and runs again on a later completion.</summary>
    public virtual void OnContaintsInFinished()
    {
        if (containtsCanvasGroup)
        {
            containtsCanvasGroup.alpha = 1f;
            SetContaintsTouchEnable(true);
        }
        if (modalBackgroundCanvasGroup)
            modalBackgroundCanvasGroup.alpha = 1f;
        actContaintsInFinished?.Invoke();
    }

    public virtual void ContaintsOut(Action onFinished)
    {
        actContaintsOutFinished = onFinished;
        SetContaintsTouchEnable(false);
        if (transitionAnimator)
        {
            transitionAnimator.SetTrigger(TriggerOut);
            return;
        }
        OnContaintsOutFinished();
    }

    public virtual void OnContaintsOutFinished()
    {
        if (containtsCanvasGroup)
            containtsCanvasGroup.alpha = 0f;
        if (modalBackgroundCanvasGroup)
            modalBackgroundCanvasGroup.alpha = 0f;
        actContaintsOutFinished?.Invoke();
    }

    public virtual void SetContaintsTouchEnable(bool isEnabled)
    {
        if (containtsCanvasGroup)
            containtsCanvasGroup.blocksRaycasts = isEnabled;
        if (modalBackgroundCanvasGroup)
            modalBackgroundCanvasGroup.blocksRaycasts = isEnabled;
    }

    /// <summary>
    /// Hands a tap on to the screen's action with the view's touches off, so that nothing else on the view is
    /// tapped before the screen moves on; the state that answers gives the touches back. Without an action the tap
    /// does nothing.
    /// </summary>
    protected void Tap(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }

    /// <summary>The same for an action that takes what was tapped.</summary>
    protected void Tap<TArg>(System.Action<TArg> action, TArg argument)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action(argument);
    }

    public virtual void ChangeVekIconButton() => Log.Info("ChangeVekIconButton() がコールされました");

    public virtual void ChangeGearIconButton() => Log.Info("ChangeGearIconButton() がコールされました");

    public void AddTutorialFocusObject(Transform focusChild, Transform cursolChild, Transform cutoutChild) =>
        tutorialFocusList.Add(
            new TutorialFocusObject
            {
                focusChild = focusChild,
                cursolChild = cursolChild,
                cutoutChild = cutoutChild,
            }
        );

    public virtual void SetFocusList() { }

    /// <summary>The control a guide may lift under this number: the view's own list first, then an anchor of its
    /// layout; null when neither names one.</summary>
    // Templates cannot list object references, so a view authored without a list names its controls by anchors.
    public TutorialFocusObject GetTutorialFocusObject(int index)
    {
        if (index >= 0 && index < tutorialFocusList.Count && tutorialFocusList[index] is { } listed)
            if (listed.focusChild || listed.cursolChild || listed.cutoutChild)
                return listed;
        // An index with neither a listed target nor an anchor in the view gives none.
        return TutorialFocusAnchor.Find(this, index)?.Focus;
    }

    private static void Hide(CanvasGroup group)
    {
        if (!group)
            return;
        group.alpha = 0f;
        group.blocksRaycasts = false;
    }
}
