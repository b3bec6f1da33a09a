using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The party tutorial's hold on the party top's weapon list: one fixed order, newest first, the first weapon as the
/// guide's target, and a pick that ends the guide's focus.
/// </summary>
public partial class PartyTopChangeVEKState
{
    public const string FocusKey = "vekEditUIView";
    public const string InitTrigger = "init_vek_edit_uiview";

    public override UIView.Handler<VekEditUIView> InitializeUIView()
    {
        var handle = base.InitializeUIView();
        var player = parameter.scenarioPlayer;
        // Outside the tutorial there is no player; a list the pool did not make (template not loaded) holds nothing.
        if (!TutorialManager.instance.IsPartyTutorial() || player is null || handle?.view is not { } view)
            return handle;
        var model = view.viewModel;
        model.useTutorial = true;
        model.vekSortModel.Reset();
        model.vekSortModel.order = VEKSortModel.Order.Descending;
        model.vekSortModel.priority = VEKSortModel.Priority.EncountTime;
        model.Update(parameter.targetCharacterId, parameter.index);
        PartyTutorialChangeList.Hold(player, model, view.GetTutorialFocusObject, FocusKey, InitTrigger);
        return handle;
    }

    // Outside the tutorial no scenario player comes with the screen.
    public override void OnStateExitOverride(PartyTopChangeVEKStateParameter parameter) =>
        parameter.scenarioPlayer?.UnregisterUIFocusEventCallback(FocusKey);
}

public partial class PartyTopChangeVEKTopState
{
    public override void OnStateEnterOverride(PartyTopChangeVEKTopStateParameter parameter) =>
        // The list may be missing (its template not loaded); the guide's focus then has no list to end on.
        PartyTutorialChangeList.EndFocusOnOk(parameter.scenarioPlayer, parameter.vekEditUIView?.view?.viewModel, OnOk);
}

/// <summary>The same hold on the party top's gear list.</summary>
public partial class PartyTopChangeGearState
{
    public const string FocusKey = "gearEditUIView";
    public const string InitTrigger = "init_gear_edit_uiview";

    public override UIView.Handler<GearEditUIView> InitializeUIView()
    {
        var handle = base.InitializeUIView();
        var player = parameter.scenarioPlayer;
        // As for weapons: no player outside the tutorial, and no hold on a list the pool did not make.
        if (!TutorialManager.instance.IsPartyTutorial() || player is null || handle?.view is not { } view)
            return handle;
        var model = view.viewModel;
        model.useTutorial = true;
        model.gearSortModel.Reset();
        model.gearSortModel.order = GearSortModel.Order.Descending;
        model.gearSortModel.priority = GearSortModel.Priority.EncountTime;
        model.Update(parameter.targetCharacterId, parameter.index);
        PartyTutorialChangeList.Hold(player, model, view.GetTutorialFocusObject, FocusKey, InitTrigger);
        return handle;
    }

    // As for weapons: outside the tutorial there is no scenario player.
    public override void OnStateExitOverride(PartyTopChangeGearStateParameter parameter) =>
        parameter.scenarioPlayer?.UnregisterUIFocusEventCallback(FocusKey);
}

public partial class PartyTopChangeGearTopState
{
    public override void OnStateEnterOverride(PartyTopChangeGearTopStateParameter parameter) =>
        // As for weapons: the list may be missing.
        PartyTutorialChangeList.EndFocusOnOk(parameter.scenarioPlayer, parameter.gearEditUIView?.view?.viewModel, OnOk);
}

/// <summary>What the party tutorial does to either change list of the party top.</summary>
public static class PartyTutorialChangeList
{
    /// <summary>
    /// Hands the tutorial's list (marked and sorted newest first by the caller) to the guide: a pick ends the guide's
    /// focus; the guide gets the list's focus targets and starts its step.
    /// </summary>
    public static void Hold<TItem, TIcon>(
        ScenarioPlayer player,
        IEquipmentEdit<TItem, TIcon> model,
        System.Func<int, TutorialFocusObject> focusTargets,
        string focusKey,
        string initTrigger
    )
        where TItem : ViewModel.ViewModel
    {
        model.actClickIcon = _ => player.ResetFocus();
        player.RegisterUIFocusEventCallback(focusKey, focusTargets);
        player.SendEventTrigger(initTrigger);
    }

    /// <summary>During the party tutorial, OK on the list ends the guide's focus before it saves.</summary>
    public static void EndFocusOnOk<TItem, TIcon>(
        ScenarioPlayer player,
        IEquipmentEdit<TItem, TIcon> model,
        System.Action onOk
    )
        where TItem : ViewModel.ViewModel
    {
        // Outside the party tutorial no scenario player comes with the screen, so OK keeps the list's own callback;
        // a list the pool could not copy has no model to wrap.
        if (!TutorialManager.instance.IsPartyTutorial() || player is null || model is null)
            return;
        model.actOk = () =>
        {
            player.ResetFocus();
            onOk();
        };
    }
}
