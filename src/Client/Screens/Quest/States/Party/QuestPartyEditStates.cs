using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The sortie's party editor: the party screen's editor under the sortie. It makes the edit view itself once the
/// warm-up is done, hands its refresh callbacks down, and destroys the view however the editor is left.
/// </summary>
public partial class QuestPartyEditState
{
    /// <summary>The edit view sits just above the screens' backgrounds.</summary>
    public const UIViewPriority EditViewPriority = (UIViewPriority)1;

    public UIView.Handler<PartyEditUIView> partyEditUIView;

    /// <summary>The edit view from the out-game pool, hidden until the editor's main state shows it.</summary>
    public UIView.Handler<PartyEditUIView> CreatePartyEditUIView()
    {
        partyEditUIView = OutGamePooledView.Add<PartyEditUIView>(EditViewPriority);
        // A view the pool could not make leaves the handle empty; the main state then builds nothing over it.
        if (partyEditUIView?.view is { } view)
            view.sceneObject.SetActive(false);
        return partyEditUIView;
    }

    // The callbacks act on the view this state made, whatever a parameter copied before it was made holds.
    public override UIView.Handler<PartyEditUIView> GetPartyEditUIView() => partyEditUIView;

    public override void OnStateExitOverride() => UIUtils.DestroyUIView(ref partyEditUIView);

    public partial class ToStateMachineTransition
    {
        public override QuestPartyEditStateMachineParameter OnTransite(QuestPartyEditState from) =>
            new(
                new QuestPartyEditStateParameter(from.parameter)
                {
                    partyEditUIView = from.partyEditUIView,
                    createPartyEditUIView = from.CreatePartyEditUIView,
                },
                from.QuestPartyTopStateTransition,
                from.SetSortAndFilter,
                from.SetPreChangeFix,
                from.UpdateParty
            );
    }
}

/// <summary>
/// Loads the editor's views and fetches what the store lacks of the parties, characters, weapons and gear; then the
/// owner makes the edit view and the editor's main state builds it.
/// </summary>
public partial class QuestPartyEditWarmupState
{
    /// <summary>The warm-up's request composer; leaving the state aborts what it still runs.</summary>
    public ServerAPIHelper serverAPIHelper;

    protected override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge =>
        FatalErrorStateTransition;

    protected override void SetSteps(StateWarmupHelper helper)
    {
        helper.SetOnLoadAssets(LoadAssets);
        helper.SetOnRequestAPI(RequestAPI);
    }

    protected override void AbortRequests()
    {
        serverAPIHelper.Dispose();
        serverAPIHelper = null;
    }

    protected override void OnWarmedUp() => OnToNext();

    public void LoadAssets(SynchronizingObject so)
    {
        OutGamePooledView.Load<ModalSortVekUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSortGearUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalSortCharacterUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<CharacterDetailUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalChangeDressUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalAutoEquipUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalCheckEditUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<VekEditUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<GearEditUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<PartyEditUIView>(so, ExceptionHandler);
    }

    // Only the lists the store does not hold whole are asked for; their store operations run in the order asked,
    // once every answer is in.
    public void RequestAPI(SynchronizingObject so)
    {
        serverAPIHelper = new ServerAPIHelper(FatalErrorStateTransition, parameter);
        var scheduler = new ServerAPIHelper.Scheduler();
        serverAPIHelper.FetchParties(scheduler);
        serverAPIHelper.FetchCharacters(scheduler);
        serverAPIHelper.FetchVeks(scheduler);
        serverAPIHelper.FetchGears(scheduler);
        scheduler.Execute(so);
    }

    public void OnToNext()
    {
        var handle = parameter.createPartyEditUIView();
        var owner = new QuestPartyEditStateParameter(parameter) { partyEditUIView = handle };
        var machine = new QuestPartyEditStateMachineParameter(
            owner,
            parameter.questPartyTopStateTransition,
            parameter.sortAndFilterSetter,
            parameter.preChangeFixSetter,
            parameter.equipmentChangeSetter
        );
        QuestPartyEditMainStateTransition.Transite(new QuestPartyEditMainStateParameter(machine, true, false));
    }
}

public partial class QuestPartyEditMainStateParameter
{
    /// <summary>Back from a modal or change flow: the edited places stay.</summary>
    public static QuestPartyEditMainStateParameter Resume(QuestPartyEditStateMachineParameter parameter) =>
        new(parameter, false, false);

    /// <summary>Back from the character detail: the editor is built afresh from the stored party.</summary>
    public static QuestPartyEditMainStateParameter FromDetail(QuestPartyEditStateMachineParameter parameter) =>
        new(parameter, true, false);
}

/// <summary>
/// The sortie's editor at rest: it hides the sortie behind it and names the bar's title; return and a saved party
/// lead back to the sortie on the same party.
/// </summary>
public partial class QuestPartyEditMainState
{
    private const UIViewPriority DetailPriority = (UIViewPriority)2;

    private UIView.Handler<PartyEditUIView> edit => parameter.partyEditUIView;

    public override void OnStateEnterOverride(QuestPartyEditMainStateParameter parameter)
    {
        // A sortie view the pool could not make (it logs why) comes as none; there is then nothing to hide.
        if (parameter.questPartyUIView?.view is { } sortie && sortie)
            sortie.sceneObject.SetActive(false);
        // The bar the quest screen made; without one (its asset not loaded) there is no title to set.
        HeaderMenuUIView.instance?.view?.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.PartyEdit);
        HeaderMenuUIView.SetShowMode();
        FooterMenuUIView.SetShowMode();
    }

    public override void OnFadeOut(System.Action onFinish) => QuestPartyEditBack.FadeOut(parameter, onFinish);

    public override void OnInfo(int memberIndex)
    {
        // With no one chosen the button opens nothing; doing nothing else would leave the editor without touch,
        // since the view turned its touch off before it called, so the touch is given back.
        if (MemberAt(memberIndex) is not { } member)
        {
            GiveTouchBack();
            return;
        }
        var current = parameter;
        UIUtils.SafeContaintsOutUIView<PartyEditUIView, PartyEdit>(edit, () =>
            QuestPartyEditCharacterDetailStateTransition.Transite(
                new QuestPartyEditCharacterDetailStateParameter(current, DetailPriority, member.character.id)
            )
        );
    }

    public override void OnLongPressChara(CharacterIconButton icon) =>
        QuestPartyEditCharacterDetailStateTransition.Transite(
            new QuestPartyEditCharacterDetailStateParameter(parameter, DetailPriority, icon.viewModel.id)
        );

    public override void OnReturn() => QuestPartyEditBack.ToSortie(parameter);
}

/// <summary>The ways out of the sortie's editor that its states share.</summary>
public static class QuestPartyEditBack
{
    /// <summary>The editor plays out, is put away, and the sortie comes back on the party it showed.</summary>
    public static void ToSortie(QuestPartyEditStateMachineParameter parameter)
    {
        var edit = parameter.partyEditUIView;
        UIUtils.SafeContaintsOutUIView<PartyEditUIView, PartyEdit>(edit, () =>
        {
            // An edit view the pool could not make (it logs why) comes as none; the sortie comes back all the same.
            if (edit?.view is { } view && view)
                view.sceneObject.SetActive(false);
            // The sortie's view is pooled and may be gone; the party the editor was opened for is the one it showed.
            var party = parameter.questPartyUIView?.view?.viewModel?.numSelectedParty ?? parameter.targetPartyIndex;
            parameter.questPartyTopStateTransition.Transite(
                new QuestPartyTopStateParameter(parameter, QuestPartyTopStateParameter.State.BackFromPartyEdit, party)
            );
        });
    }

    /// <summary>Before another screen: the editor plays out (then <paramref name="onFinish"/>), the sortie too.</summary>
    public static void FadeOut(QuestPartyEditStateMachineParameter parameter, System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<PartyEditUIView, PartyEdit>(parameter.partyEditUIView, onFinish);
        UIUtils.SafeContaintsOutUIView<QuestPartyUIView, QuestParty>(parameter.questPartyUIView, null);
        HeaderMenuUIView.Hide();
    }

    /// <summary>A lock switched in a detail: the sortie's parties and icons, then the editor.</summary>
    public static void VEKFavorite(QuestPartyEditStateMachineParameter parameter, uint id, bool flag)
    {
        // The sortie's view is pooled and may be gone; the editor's views then take the lock alone.
        if (parameter.questPartyUIView?.view is { } sortie)
        {
            QuestPartyExtension.SetVEKFavorite(sortie.viewModel, id, flag);
            sortie.ChangeVekIconButton();
        }
        // Nor may the pool have made the edit view; the lock then shows on the sortie alone.
        parameter.partyEditUIView?.view?.SetVEKFavorite(id, flag);
    }

    public static void GearFavorite(QuestPartyEditStateMachineParameter parameter, uint id, bool flag)
    {
        // As for weapons: a sortie view no longer there is left out.
        if (parameter.questPartyUIView?.view is { } sortie)
        {
            QuestPartyExtension.SetGearFavorite(sortie.viewModel, id, flag);
            sortie.ChangeGearIconButton();
        }
        // Nor may the pool have made the edit view; the lock then shows on the sortie alone.
        parameter.partyEditUIView?.view?.SetGearFavorite(id, flag);
    }
}

public partial class QuestPartyEditConfirmState
{
    public override void OnOk()
    {
        parameter.preChangeFixSetter();
        QuestPartyEditMainStateTransition.Transite(QuestPartyEditMainStateParameter.Resume(parameter));
    }

    public override void OnCancel() =>
        QuestPartyEditMainStateTransition.Transite(QuestPartyEditMainStateParameter.Resume(parameter));
}

public partial class QuestPartyEditEnforceState
{
    public override void OnToPartyTopMain() => QuestPartyEditBack.ToSortie(parameter);

    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => parameter;
}

public partial class QuestPartyEditCharacterSortState
{
    public override void OnBack() =>
        QuestPartyEditMainStateTransition.Transite(QuestPartyEditMainStateParameter.Resume(parameter));
}

public partial class QuestPartyEditVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnBack() =>
        QuestPartyEditMainStateTransition.Transite(QuestPartyEditMainStateParameter.Resume(parameter));

    public override void OnChangeFavorite(bool favorite)
    {
        // The pool may have made neither the edit view nor the sortie's (it logs why); the lock shows on those it made.
        parameter.partyEditUIView?.view?.SetVEKFavorite(parameter.vekId, favorite);
        if (parameter.questPartyUIView?.view is { } sortie)
        {
            QuestPartyExtension.SetVEKFavorite(sortie.viewModel, parameter.vekId, favorite);
            sortie.ChangeVekIconButton();
        }
    }
}

public partial class QuestPartyEditGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnBack() =>
        QuestPartyEditMainStateTransition.Transite(QuestPartyEditMainStateParameter.Resume(parameter));

    public override void OnChangeFavorite(bool favorite)
    {
        // The pool may have made neither the edit view nor the sortie's (it logs why); the lock shows on those it made.
        parameter.partyEditUIView?.view?.SetGearFavorite(parameter.gearId, favorite);
        if (parameter.questPartyUIView?.view is { } sortie)
        {
            QuestPartyExtension.SetGearFavorite(sortie.viewModel, parameter.gearId, favorite);
            sortie.ChangeGearIconButton();
        }
    }
}

public partial class QuestPartyEditFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override QuestPartyEditFooterMenuStateMachineParameter OnTransite(QuestPartyEditFooterMenuState from) =>
            new(from.parameter, from.QuestPartyEditMainStateTransition);
    }
}

public partial class QuestPartyEditFooterMenuTopState
{
    public override FatalErrorStateTransition GetFatalErrorStateTransition() => FatalErrorStateTransition;

    // As from the editor itself: the editor plays out, the sortie under it with it, and the header hides.
    public override void OnFadeOut(System.Action onFinish) => QuestPartyEditBack.FadeOut(parameter, onFinish);

    public override void OnCloseMenu() =>
        parameter.questPartyEditMainStateTransition.Transite(QuestPartyEditMainStateParameter.Resume(parameter));
}

/// <summary>What the sortie editor's weapon and gear changes do beyond their shared bindings.</summary>
public static class QuestPartyEditChangeHooks
{
    public static void VEKFavorite(QuestPartyEditChangeVEKStateMachineParameter parameter, uint id, bool flag)
    {
        QuestPartyEditBack.VEKFavorite(parameter, id, flag);
        // A change view the pool could not make (it logs why) comes as none; the lock shows on the others.
        parameter.vekEditUIView?.view?.SetVEKFavorite(id, flag);
    }

    public static void GearFavorite(QuestPartyEditChangeGearStateMachineParameter parameter, uint id, bool flag)
    {
        QuestPartyEditBack.GearFavorite(parameter, id, flag);
        // A change view the pool could not make (it logs why) comes as none; the lock shows on the others.
        parameter.gearEditUIView?.view?.SetGearFavorite(id, flag);
    }
}

/// <summary>The same inside the character detail, whose page takes the lock last.</summary>
public static class QuestPartyEditCharacterDetailChangeHooks
{
    public static void VEKFavorite(
        QuestPartyEditCharacterDetailChangeVEKStateMachineParameter parameter,
        uint id,
        bool flag
    )
    {
        QuestPartyEditBack.VEKFavorite(parameter, id, flag);
        // A change or detail view the pool could not make (it logs why) comes as none; the lock shows on the others.
        parameter.vekEditUIView?.view?.SetVEKFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetVEKFavorite(id, flag);
    }

    public static void GearFavorite(
        QuestPartyEditCharacterDetailChangeGearStateMachineParameter parameter,
        uint id,
        bool flag
    )
    {
        QuestPartyEditBack.GearFavorite(parameter, id, flag);
        // A change or detail view the pool could not make (it logs why) comes as none; the lock shows on the others.
        parameter.gearEditUIView?.view?.SetGearFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetGearFavorite(id, flag);
    }
}

/// <summary>What the sortie editor's character detail does beyond its shared bindings.</summary>
public static class QuestPartyEditCharacterDetailHooks
{
    /// <summary>Before another screen: the editor and the detail play out, the detail last, then the header hides.</summary>
    public static void FadeOut(QuestPartyEditCharacterDetailStateMachineParameter parameter, System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<PartyEditUIView, PartyEdit>(parameter.partyEditUIView, null);
        UIUtils.SafeContaintsOutUIView<CharacterDetailUIView, CharacterDetail>(
            parameter.characterDetailUIView,
            onFinish
        );
        HeaderMenuUIView.Hide();
    }

    public static void FadeOutFromMenu(
        QuestPartyEditCharacterDetailStateMachineParameter parameter,
        System.Action onFinish
    ) => FadeOut(parameter, onFinish);

    // From a long press in the detail's top: the editor and the page first, then the sortie's parties and icons.
    public static void VEKFavorite(QuestPartyEditCharacterDetailStateMachineParameter parameter, uint id, bool flag)
    {
        // The pool may have made none of the three views (it logs why); the lock shows on those it made.
        parameter.partyEditUIView?.view?.SetVEKFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetVEKFavorite(id, flag);
        if (parameter.questPartyUIView?.view is { } sortie)
        {
            QuestPartyExtension.SetVEKFavorite(sortie.viewModel, id, flag);
            sortie.ChangeVekIconButton();
        }
    }

    public static void GearFavorite(QuestPartyEditCharacterDetailStateMachineParameter parameter, uint id, bool flag)
    {
        // The pool may have made none of the three views (it logs why); the lock shows on those it made.
        parameter.partyEditUIView?.view?.SetGearFavorite(id, flag);
        parameter.characterDetailUIView?.view?.SetGearFavorite(id, flag);
        if (parameter.questPartyUIView?.view is { } sortie)
        {
            QuestPartyExtension.SetGearFavorite(sortie.viewModel, id, flag);
            sortie.ChangeGearIconButton();
        }
    }

    /// <summary>Saved recommended weapons refresh the page only; the editor is built afresh on the way back.</summary>
    public static void AfterRecommendVek(QuestPartyEditCharacterDetailRecommendVEKStateParameter parameter)
    {
        // A detail view the pool could not make (it logs why) comes as none; the saved weapons wait for the editor.
        if (parameter.characterDetailUIView?.view is not { } detail)
            return;
        detail.viewModel.Update(parameter.targetCharacterId);
        detail.SetRecommendVek();
    }

    public static void AfterRecommendGear(QuestPartyEditCharacterDetailRecommendGearStateParameter parameter)
    {
        // As for weapons: with no detail view the saved gear waits for the editor.
        if (parameter.characterDetailUIView?.view is not { } detail)
            return;
        detail.viewModel.Update(parameter.targetCharacterId);
        detail.SetRecommendGear();
    }

    /// <summary>A new dress: the page's member and model show it.</summary>
    public static void AfterDress(QuestPartyEditCharacterDetailStateMachineParameter parameter)
    {
        // With no detail view (the pool could not make it) the new dress shows when the editor is built again.
        if (parameter.characterDetailUIView?.view is not { } detail)
            return;
        detail.viewModel.partyMember.Update(parameter.id, false, 0);
        detail.SetChara3D();
    }
}

/// <summary>The detail's top hides the editor behind it on every entry, also when a state inside returns to it.</summary>
public partial class QuestPartyEditCharacterDetailTopState
{
    public override void OnStateEnterOverride(QuestPartyEditCharacterDetailTopStateParameter parameter)
    {
        // An edit view the pool could not make (it logs why) comes as none; there is then nothing to hide.
        if (parameter.partyEditUIView?.view is { } edit && edit)
            edit.sceneObject.SetActive(false);
        base.OnStateEnterOverride(parameter);
    }

    public const string MissingCharacterLog = "character data not found:";

    protected override void OnProfileOfMissingCharacter() =>
        Engine.Log.Error(
            MissingCharacterLog + parameter.id.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
}

/// <summary>The detail's page opens on the weapons tab after a weapon change inside it.</summary>
public partial class QuestPartyEditCharacterDetailChangeVEKState
{
    public override void OnStateEnterOverride(QuestPartyEditCharacterDetailChangeVEKStateParameter parameter)
    {
        // A detail view the pool could not make (it logs why) comes as none; there is then no tab to choose.
        if (parameter.characterDetailUIView?.view is { } detail)
            detail.viewModel.tabType = CharacterDetail.TabType.Vek;
        base.OnStateEnterOverride(parameter);
    }
}

public partial class QuestPartyEditCharacterDetailChangeGearState
{
    public override void OnStateEnterOverride(QuestPartyEditCharacterDetailChangeGearStateParameter parameter)
    {
        // A detail view the pool could not make (it logs why) comes as none; there is then no tab to choose.
        if (parameter.characterDetailUIView?.view is { } detail)
            detail.viewModel.tabType = CharacterDetail.TabType.Gear;
        base.OnStateEnterOverride(parameter);
    }
}

/// <summary>The editor's detail keeps a notice state that nothing enters; closing it would return to the detail.</summary>
public partial class QuestPartyEditCharacterDetailNotImplementedState
{
    public override void OnBack() =>
        QuestPartyEditCharacterDetailTopStateTransition.Transite(
            QuestPartyEditCharacterDetailTopStateParameter.Resume(parameter)
        );
}

public partial class QuestPartyEditCharacterDetailCharacterBookChangeDressStateParameter
{
    /// <summary>
    /// The book's dress change, also handed the character the detail shows: the dress base takes the character from
    /// the detail itself, so that id is not kept.
    /// </summary>
    public QuestPartyEditCharacterDetailCharacterBookChangeDressStateParameter(
        QuestPartyEditCharacterDetailStateMachineParameter parent,
        UIViewPriority modalChangeDressUIViewPriority,
        uint masterCharacterId,
        uint characterId
    )
        : base(parent)
    {
        this.modalChangeDressUIViewPriority = modalChangeDressUIViewPriority;
        this.masterCharacterId = masterCharacterId;
    }
}

/// <summary>The dress change opened from the detail's top keeps the shared hooks as they are.</summary>
public partial class QuestPartyEditCharacterDetailChangeDressState
{
    public override void OnStateEnterOverride(QuestPartyEditCharacterDetailChangeDressStateParameter parameter) =>
        base.OnStateEnterOverride(parameter);

    public override void OnStateExitOverride() => base.OnStateExitOverride();
}
