using Nemor.ViewModel;

namespace Nemor;

/// <summary>What the detail's owner reads: its view's priority, the character and the enclosing screen's refresh.</summary>
public interface CharacterDetailStateParameter
    : ITitleStateTransitionRetainParameter,
        IRootStateMachineParameter,
        CHFSM.Parameter
{
    UIViewPriority uiViewPriority { get; }
    uint id { get; }
    System.Action equipmentChangeSetter { get; }
}

public interface CharacterDetailStateMachineParameter : CHFSM.Parameter
{
    uint id { get; }
    UIView.Handler<CharacterDetailUIView> characterDetailUIView { get; }
    System.Action equipmentChangeSetter { get; }
}

public static class CharacterDetailParameters
{
    // One see-through loading factory for every detail page, whichever screen's detail it is, made when the first
    // page is entered.
    private static UIView.UIViewFactory seeThroughLoadingFactory;

    public static UIView.UIViewFactory SeeThroughLoading() =>
        seeThroughLoadingFactory ??= (canvasName, priority) => SeeThroughLoadingUIView.AddView(canvasName, priority);

    /// <summary>
    /// The character of the page's member, which a recommendation from the detail is for; the detail's own id while
    /// the page shows none.
    /// </summary>
    public static uint ShownCharacter(UIView.Handler<CharacterDetailUIView> view, uint id) =>
        view?.view?.viewModel.partyMember.character.id ?? id;
}

public interface CharacterDetailTopStateParameter
    : LauncherStateParameter,
        ITitleStateTransitionRetainParameter,
        IRootStateMachineParameter
{
    uint id { get; }
    UIView.Handler<CharacterDetailUIView> characterDetailUIView { get; }
}

/// <summary>
/// The owner of a character detail: it makes the page for the character, owns it while the detail runs, and
/// refreshes it after an equipment change saved inside, the enclosing screen first.
/// </summary>
public abstract class CharacterDetailState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterDetailStateParameter
{
    public P parameter;
    public UIView.Handler<CharacterDetailUIView> characterDetailUIView;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref characterDetailUIView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        characterDetailUIView = CreateUIView();
        // A page whose asset is not in the pool has no view to fill; the detail's states still run and can go back.
        if (characterDetailUIView?.view is { } view)
        {
            UIView.SetBackground(characterDetailUIView, CharacterDetailParameters.SeeThroughLoading());
            view.viewModel.partyMember.Update(parameter.id, false, 0);
            view.Initialize();
            view.ContaintsIn();
        }
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public virtual UIView.Handler<CharacterDetailUIView> CreateUIView() =>
        PooledViews.AddCopy<CharacterDetailUIView>(parameter.uiViewPriority);

    /// <summary>After a saved change: the enclosing screen refreshes, then the page is refilled and played in.</summary>
    public void SetEquipmentChange()
    {
        // A save can answer after the owner has been left (no parameter) or without a page to refill; neither fails.
        parameter?.equipmentChangeSetter?.Invoke();
        if (characterDetailUIView?.view is not { } view)
            return;
        view.viewModel.partyMember.Update(parameter.id, false, 0);
        view.Initialize();
        view.ContaintsIn();
    }
}

public abstract class CharacterDetailStateMachine<P> : ContextStateMachine<P>
    where P : class, CHFSM.Parameter, CharacterDetailStateMachineParameter { }

/// <summary>
/// The character detail at rest: it binds the page's buttons and the bars. Every move it starts is the host's;
/// return plays the page out first.
/// </summary>
public abstract class CharacterDetailTopState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterDetailTopStateParameter
{
    public P parameter;

    public override void OnStateExit()
    {
        ScreenBars.Unbind(parameter);
        // The page is a copy from the pool, none while its template is not loaded: nothing to unbind then.
        if (parameter.characterDetailUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actProfile = null;
            model.actChangeWear = null;
            model.actChangeVek = null;
            model.actChangeGear = null;
            model.actRecommendVek = null;
            model.actRecommendGear = null;
            model.actLongPressVek = null;
            model.actLongPressGear = null;
            model.actReturn = null;
        }
        OnStateExitOverride();
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        ScreenBars.Bind(parameter, OnFadeOut, OnMenuOpen);
        // Without the owner's page (its asset not pooled) there are no buttons to bind; the bars still lead away.
        if (parameter.characterDetailUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actProfile = OnProfile;
            model.actChangeWear = OnChangeWear;
            model.actChangeVek = OnChangeVek;
            model.actChangeGear = OnChangeGear;
            model.actRecommendVek = OnRecommendVek;
            model.actRecommendGear = OnRecommendGear;
            model.actLongPressVek = OnLongPressVek;
            model.actLongPressGear = OnLongPressGear;
            model.actReturn = OnBack;
            view.SetContaintsTouchEnable(true);
        }
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnReturn();

    public abstract void OnProfile();

    public abstract void OnChangeWear();

    public abstract void OnChangeVek(int index);

    public abstract void OnChangeGear(int index);

    public abstract void OnRecommendVek();

    public abstract void OnRecommendGear();

    public abstract void OnLongPressVek(VekIconButton icon);

    public abstract void OnLongPressGear(GearIconButton icon);

    public virtual void OnFadeOut(System.Action onFinish) => onFinish?.Invoke();

    public abstract void OnMenuOpen();

    /// <summary>The page plays out and is put away, then the host returns.</summary>
    public void OnBack()
    {
        var handle = parameter.characterDetailUIView;
        UIUtils.SafeContaintsOutUIView<CharacterDetailUIView, CharacterDetail>(handle, () =>
        {
            // A page the pool did not make (its template not loaded) has nothing to hide.
            if (handle?.view is { } view && view)
                view.sceneObject.SetActive(false);
            OnReturn();
        });
    }

    public void OnToHome() => ScreenBars.ToHome(parameter);

    public void OnToQuest() => ScreenBars.ToQuest(parameter);

    public void OnToTraining() => ScreenBars.ToTraining(parameter);

    public void OnToParty() => ScreenBars.ToParty(parameter);

    public void OnToLottery() => ScreenBars.ToLottery(parameter);

    public void OpenMenuModal()
    {
        ModalMenuUIView.Show();
        OnMenuOpen();
    }

    public void OnToGemShop() => ScreenBars.ToGemShop(parameter);

    /// <summary>Opens the book of the held character by its master id; without one, the host may say so.</summary>
    protected void OpenBook(System.Action<uint> open)
    {
        if (HeldCharacter() is not { } character)
        {
            OnProfileOfMissingCharacter();
            return;
        }
        open(character.server.master_character_id);
    }

    // A detail whose character the store no longer holds opens no book; an instance may say so in the log.
    protected virtual void OnProfileOfMissingCharacter() { }

    /// <summary>The character's book when the store holds it; otherwise the page takes touches again.</summary>
    protected GameData.Character HeldCharacter()
    {
        if (GameData.instance.characters.TryGetValue(parameter.id, out var character))
            return character;
        parameter.characterDetailUIView.view.SetContaintsTouchEnable(true);
        return null;
    }
}
