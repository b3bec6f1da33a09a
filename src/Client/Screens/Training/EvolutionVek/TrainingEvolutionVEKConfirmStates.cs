using System.Linq;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>The confirmation chain's container: the edges to the request, back to the screen and to the gem shop.</summary>
public partial class TrainingEvolutionVEKConfirmState
{
    public override void OnStateEnter(TrainingEvolutionVEKConfirmStateParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override TrainingEvolutionVEKConfirmStateMachineParameter OnTransite(
            TrainingEvolutionVEKConfirmState from
        ) =>
            new(
                from.parameter,
                from.TrainingEvolutionVEKMainStateTransition,
                from.TrainingEvolutionVEKEnforceStateTransition,
                from.TrainingEvolutionVEKHCShopStateTransition
            );
    }
}

public partial class TrainingEvolutionVEKConfirmStateMachine
{
    public override void OnStateMachineEnter(TrainingEvolutionVEKConfirmStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

/// <summary>The chain's steps that more than one state takes.</summary>
public static class TrainingEvolutionVEKConfirm
{
    public const int HighRarity = 3;
    public const string RarityHeader = "確認";
    public const string RarityMessage = "高レアリティのVEKが含まれています\n消費してよろしいですか？";

    public static bool ContainsHighRariry(EnhanceEvolution model) =>
        model.materials.Any(m => m.vek.rarity > HighRarity);

    /// <summary>With enough Crenn straight to the request, else the gems for the shortfall.</summary>
    public static void AfterRarity(TrainingEvolutionVEKConfirmStateMachineParameter parameter, System.Action toGems)
    {
        if (parameter.enhanceEvolutionViewModel.isEnoughCrenn)
            ToEnforce(parameter);
        else
            toGems();
    }

    public static void ToEnforce(TrainingEvolutionVEKConfirmStateMachineParameter parameter) =>
        parameter.trainingEvolutionVEKEnforceStateTransition.Transite(
            new TrainingEvolutionVEKEnforceStateParameter(
                parameter,
                parameter.enhanceEvolutionViewModel.GetMaterialAmounts(),
                parameter.enhanceEvolutionViewModel.before,
                parameter.enhanceEvolutionViewModel.after
            )
        );

    public static void ToMain(TrainingEvolutionVEKConfirmStateMachineParameter parameter) =>
        parameter.trainingEvolutionVEKMainStateTransition.Transite(TrainingEvolutionVEKFlow.Resume(parameter));
}

public partial class TrainingEvolutionVEKConfirmMainState
{
    public override void OnStateEnter(TrainingEvolutionVEKConfirmMainStateParameter parameter) =>
        TrainingEvolutionVEKConfirmItemConsumeStateTransition.Transite(
            new TrainingEvolutionVEKConfirmItemConsumeStateParameter(parameter)
        );

    public override void OnStateExit() { }
}

/// <summary>The consumption list, for as long as its own machine runs (over a material's detail too).</summary>
public partial class TrainingEvolutionVEKConfirmItemConsumeState
{
    public UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView;

    public override void OnStateEnter(TrainingEvolutionVEKConfirmItemConsumeStateParameter parameter)
    {
        this.parameter = parameter;
        modalSellConfirmListUIView = OutGamePooledView.Add<ModalSellConfirmListUIView>(UIViewPriority.Modal);
        if (modalSellConfirmListUIView?.view is { } list)
            list.viewModel = new ModalSellConfirmList();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalSellConfirmListUIView);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override TrainingEvolutionVEKConfirmItemConsumeStateMachineParameter OnTransite(
            TrainingEvolutionVEKConfirmItemConsumeState from
        ) =>
            new(
                from.parameter,
                from.TrainingEvolutionVEKConfirmRarityStateTransition,
                from.TrainingEvolutionVEKConfirmGemReplaceStateTransition,
                from.modalSellConfirmListUIView
            );
    }
}

public partial class TrainingEvolutionVEKConfirmItemConsumeStateMachine
{
    public override void OnStateMachineEnter(TrainingEvolutionVEKConfirmItemConsumeStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;

    public partial class ToStateTransition
    {
        public override TrainingEvolutionVEKConfirmItemConsumeMainStateParameter OnTransite(
            TrainingEvolutionVEKConfirmItemConsumeStateMachine from
        ) => new(from.parameter, true);
    }
}

/// <summary>What the enhancement consumes, the tips it brings and its price; OK asks the next question.</summary>
public partial class TrainingEvolutionVEKConfirmItemConsumeMainState
{
    private ModalSellConfirmListUIView list => parameter?.modalSellConfirmListUIView?.view;

    public override void OnStateEnter(TrainingEvolutionVEKConfirmItemConsumeMainStateParameter parameter)
    {
        this.parameter = parameter;
        if (list is not { } view)
            return;
        var model = view.viewModel;
        model.actLongPressVek = OnLongPressVEK;
        model.actOk = OnOk;
        model.actReturn = OnReturn;
        if (!parameter.initialized)
        {
            view.SetContaintsTouchEnable(true);
            return;
        }
        var source = parameter.enhanceEvolutionViewModel;
        model.mode = ModalSellConfirmList.Mode.Evolution;
        model.iconButtonType = ViewModel.ViewModel.IconButtonType.Vek;
        model.veks = [.. source.materials.Select(m => m.vek)];
        model.numTip = source.nunmGetTip;
        model.numCrenn = source.numNeedCrenn;
        model.isEnoughCrenn = source.isEnoughCrenn;
        view.Initialize();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (list is { } view)
        {
            view.viewModel.actLongPressVek = null;
            view.viewModel.actOk = view.viewModel.actReturn = null;
        }
        parameter = null;
    }

    private void OnLongPressVEK(VekIconButton button) =>
        TrainingEvolutionVEKConfirmItemConsumeVEKDetailStateTransition.Transite(
            new TrainingEvolutionVEKConfirmItemConsumeVEKDetailStateParameter(
                parameter,
                button.viewModel.id,
                UIViewPriority.Modal + 1
            )
        );

    private void OnOk()
    {
        var current = parameter;
        list.ContaintsOut(() =>
        {
            void ToGems() =>
                current.trainingEvolutionVEKConfirmGemReplaceStateTransition.Transite(
                    new TrainingEvolutionVEKConfirmGemReplaceStateParameter(current)
                );
            if (TrainingEvolutionVEKConfirm.ContainsHighRariry(current.enhanceEvolutionViewModel))
                current.trainingEvolutionVEKConfirmRarityStateTransition.Transite(
                    new TrainingEvolutionVEKConfirmRarityStateParameter(
                        current,
                        TrainingEvolutionVEKConfirm.RarityHeader,
                        TrainingEvolutionVEKConfirm.RarityMessage
                    )
                );
            else
                TrainingEvolutionVEKConfirm.AfterRarity(current, ToGems);
        });
    }

    private void OnReturn()
    {
        var current = parameter;
        list.ContaintsOut(() => TrainingEvolutionVEKConfirm.ToMain(current));
    }
}

/// <summary>A listed material's detail: every listed weapon is consumed, so no lock can be set here.</summary>
public partial class TrainingEvolutionVEKConfirmItemConsumeVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnClickFavorite() => OpenFailedToFavoriteErrorModal();

    public override void OnChangeFavorite(bool favorite) { }

    public override void OnBack() =>
        TrainingEvolutionVEKConfirmItemConsumeMainStateTransition.Transite(
            new TrainingEvolutionVEKConfirmItemConsumeMainStateParameter(parameter, false)
        );
}

public partial class TrainingEvolutionVEKConfirmRarityState
{
    public override void OnOk() =>
        TrainingEvolutionVEKConfirm.AfterRarity(parameter, () =>
            TrainingEvolutionVEKConfirmGemReplaceStateTransition.Transite(
                new TrainingEvolutionVEKConfirmGemReplaceStateParameter(parameter)
            )
        );

    public override void OnCancel() => TrainingEvolutionVEKConfirm.ToMain(parameter);
}

public partial class TrainingEvolutionVEKConfirmGemReplaceState
{
    public override void OnStateEnter(TrainingEvolutionVEKConfirmGemReplaceStateParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateExit() => parameter = null;
}

public partial class TrainingEvolutionVEKConfirmGemReplaceStateMachine
{
    public override void OnStateMachineEnter(TrainingEvolutionVEKConfirmGemReplaceStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

/// <summary>Too little Crenn: all of it and the gems for the rest, if the player agrees and holds them.</summary>
public partial class TrainingEvolutionVEKConfirmGemReplaceMainState
{
    /// <summary>The question of the weapon's question, asking to evolve rather than to enhance.</summary>
    public static string GetConfirmMessage(int gems) =>
        TrainingEnhanceVEKConfirmGemReplaceMainState.GetConfirmMessage(gems).Replace("強化しますか", "進化しますか");

    public UIView.Handler<ModalUseItemConfirmUIView> modalUseItemConfirmUIView;

    public override void OnStateEnter(TrainingEvolutionVEKConfirmGemReplaceMainStateParameter parameter)
    {
        this.parameter = parameter;
        var current = parameter;
        modalUseItemConfirmUIView = EnhanceConfirmModals.OpenGemReplace(
            parameter.enhanceEvolutionViewModel.numNeedCrenn,
            TrainingEvolutionVEKConfirmGemReplaceMainState.GetConfirmMessage,
            () => TrainingEvolutionVEKConfirm.ToEnforce(current),
            () =>
                TrainingEvolutionVEKConfirmGemReplaceShortageStateTransition.Transite(
                    new TrainingEvolutionVEKConfirmGemReplaceShortageStateParameter(current)
                ),
            () => TrainingEvolutionVEKConfirm.ToMain(current)
        );
    }

    public override void OnStateExit()
    {
        EnhanceConfirmModals.CloseGemReplace(ref modalUseItemConfirmUIView);
        parameter = null;
    }
}

/// <summary>Too few gems as well: the gem shop, or back to the screen with the selection kept.</summary>
public partial class TrainingEvolutionVEKConfirmGemReplaceShortageState
{
    public UIView.Handler<ModalBoostGemShortageUIView> modalBoostGemShortageUIView;

    public override void OnStateEnter(TrainingEvolutionVEKConfirmGemReplaceShortageStateParameter parameter)
    {
        this.parameter = parameter;
        var current = parameter;
        modalBoostGemShortageUIView = EnhanceConfirmModals.OpenShortage(
            () =>
                current.trainingEvolutionVEKHCShopStateTransition.Transite(
                    new TrainingEvolutionVEKHCShopStateParameter(current)
                ),
            () => TrainingEvolutionVEKConfirm.ToMain(current)
        );
    }

    public override void OnStateExit()
    {
        EnhanceConfirmModals.CloseShortage(ref modalBoostGemShortageUIView);
        parameter = null;
    }
}
