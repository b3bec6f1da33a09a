/*
 * Handles what happens over the training top and how each screen there gives control back. Closing
 * one usually builds a TrainingTopMainStateParameter from the state's own parameter plus a
 * SetupType, which tells the main state how much to rebuild. The detail and dress states change
 * the model behind enhanceTopUIView themselves and then have the view redraw. The sort states
 * choose their SetupType by the modified flag that their parameter's setter raises. The dress
 * state goes back to the book instead, and the footer menu leaves through a transition handed into
 * its nested machine.
 */
using SetupType = Nemor.TrainingTopMainStateParameter.SetupType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Nemor;

/// <summary>How much the top's main state rebuilds on entry.</summary>
public partial class TrainingTopMainStateParameter
{
    /// <summary>
    /// TrainingTopStateMachine enters with Initialize, a sort state whose setter ran returns with
    /// Sort, and returns that need no new list pass None.
    /// </summary>
    public enum SetupType
    {
        None = 0,
        Initialize = 1,
        Sort = 2,
        Sale = 3,
    }
}

/// <summary>A weapon's detail over the top; a changed lock marks the rows in place.</summary>
public partial class TrainingTopVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnChangeFavorite(bool favorite)
    {
        // The order counts: the flag goes onto the row models first, then the view refreshes the
        // cells that show them. As the rows are then up to date, OnBack can ask for no rebuild.
        var view = parameter.enhanceTopUIView.view;
        view.viewModel.SetVEKFavorite(parameter.vekId, favorite);
        view.ChangeVekIconButton();
    }

    public override void OnBack() =>
        TrainingTopMainStateTransition.Transite(new TrainingTopMainStateParameter(parameter, SetupType.None));
}

/// <summary>A gear's detail over the top; a changed lock marks the rows in place.</summary>
public partial class TrainingTopGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnChangeFavorite(bool favorite)
    {
        var view = parameter.enhanceTopUIView.view;
        view.viewModel.SetGearFavorite(parameter.gearId, favorite);
        // Refreshes the one gear list, while the weapon counterpart refreshes both the enhance and
        // the evolution list.
        view.ChangeGearIconButton();
    }

    public override void OnBack() =>
        TrainingTopMainStateTransition.Transite(new TrainingTopMainStateParameter(parameter, SetupType.None));
}

public partial class TrainingTopVEKSortState
{
    /// <summary>
    /// If the player closes the sort without applying, modified is still false and the top keeps
    /// its list; once the setter has run it is true and the top gets Sort.
    /// </summary>
    public override void OnBack() =>
        TrainingTopMainStateTransition.Transite(
            new TrainingTopMainStateParameter(parameter, parameter.modified ? SetupType.Sort : SetupType.None)
        );
}

public partial class TrainingTopGearSortState
{
    /// <summary>
    /// The flag records that the setter ran, not that the model differs, so applying unchanged
    /// settings also returns Sort.
    /// </summary>
    public override void OnBack() =>
        TrainingTopMainStateTransition.Transite(
            new TrainingTopMainStateParameter(parameter, parameter.modified ? SetupType.Sort : SetupType.None)
        );
}

public partial class TrainingTopCharacterSortState
{
    public override void OnBack() =>
        TrainingTopMainStateTransition.Transite(
            new TrainingTopMainStateParameter(parameter, parameter.modified ? SetupType.Sort : SetupType.None)
        );
}

/// <summary>A character's book from a long press; its change of dress opens one priority above it.</summary>
public partial class TrainingTopCharacterBookState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnBack() =>
        TrainingTopMainStateTransition.Transite(new TrainingTopMainStateParameter(parameter, SetupType.None));

    /// <summary>
    /// The dress screen's priority is derived from the book's: a book at Modal gives Modal + 1. The
    /// book's masterCharacterId travels along so that the way back can reopen the same character.
    /// </summary>
    public override void OnChangeDress(uint characterId) =>
        TrainingTopCharacterBookChangeDressStateTransition.Transite(
            new TrainingTopCharacterBookChangeDressStateParameter(
                parameter,
                parameter.modalCharacterDetailUiViewPriority + 1,
                characterId,
                parameter.masterCharacterId
            )
        );
}

/// <summary>The change of dress from the book: a change redraws the open character list; it returns to the book.</summary>
public partial class TrainingTopCharacterBookChangeDressState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => parameter;

    public override void OnChangeDress()
    {
        var view = parameter.enhanceTopUIView.view;
        var model = view.viewModel;
        // The array is replaced before the view is told, because UpdateCharacterIcons rebuilds
        // from the model's charas. It does so only for the enhance or limit break list, and only
        // if that list has been shown.
        model.charas = TrainingTopLists.Characters(model.characterSortModel);
        view.UpdateCharacterIcons();
    }

    /// <summary>
    /// The book reopens at the fixed Modal priority, not at this state's raised one; otherwise each
    /// trip to the dress screen and back would climb one step.
    /// </summary>
    public override void OnBack() =>
        TrainingTopCharacterBookStateTransition.Transite(
            new TrainingTopCharacterBookStateParameter(parameter, UIViewPriority.Modal, parameter.masterCharacterId)
        );
}

public partial class TrainingTopTipsState
{
    public override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> GetFatalErrorStateTransition() =>
        FatalErrorStateTransition;

    public override void OnBack() =>
        TrainingTopMainStateTransition.Transite(new TrainingTopMainStateParameter(parameter, SetupType.None));
}

public partial class TrainingTopFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// The edge to the main state belongs to this outer state, so it is passed in for the
        /// nested menu state to leave by.
        /// </summary>
        public override TrainingTopFooterMenuStateMachineParameter OnTransite(TrainingTopFooterMenuState from) =>
            new(from.parameter, from.TrainingTopMainStateTransition);
    }
}

/// <summary>The menu over the top: the top plays out before another screen; closing returns to the top as it was.</summary>
public partial class TrainingTopFooterMenuTopState
{
    public override void OnFadeOut(System.Action onFinish) =>
        UIUtils.SafeContaintsOutUIView<EnhanceTopUIView, ViewModel.EnhanceTop>(parameter.enhanceTopUIView, onFinish);

    public override FatalErrorStateTransition GetFatalErrorStateTransition() => FatalErrorStateTransition;

    /// <summary>
    /// Takes the outer state's edge from the parameter, which ends the whole menu machine and not
    /// just this state.
    /// </summary>
    public override void OnCloseMenu() =>
        parameter.trainingTopMainStateTransition.Transite(new TrainingTopMainStateParameter(parameter, SetupType.None));
}
