using System.Linq;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>The confirmation chain's container: the edges to the request, back to the screen and to the gem shop.</summary>
public partial class TrainingEnhanceGearConfirmState
{
    public override void OnStateEnter(TrainingEnhanceGearConfirmStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override TrainingEnhanceGearConfirmStateMachineParameter OnTransite(
            TrainingEnhanceGearConfirmState from
        ) =>
            new(
                from.parameter,
                from.TrainingEnhanceGearMainStateTransition,
                from.TrainingEnhanceGearEnforceStateTransition,
                from.TrainingEnhanceGearHCShopStateTransition
            );
    }
}

public partial class TrainingEnhanceGearConfirmStateMachine
{
    public override void OnStateMachineEnter(TrainingEnhanceGearConfirmStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

/// <summary>The chain's steps that more than one state takes.</summary>
public static class TrainingEnhanceGearConfirm
{
    public const int HighRarity = 3;
    public const string RarityHeader = "確認";
    public const string RarityMessage = "高レアリティのギアが含まれています\n消費してよろしいですか？";

    public static bool ContainsHighRariry(EnhanceReinforceGear model) =>
        model.materials.Any(m => m.gear.rarity > HighRarity);

    /// <summary>With enough Crenn straight to the request, else the gems for the shortfall.</summary>
    public static void AfterRarity(TrainingEnhanceGearConfirmStateMachineParameter parameter, System.Action toGems)
    {
        if (parameter.enhanceReinforceGearViewModel.isEnoughCrenn)
            ToEnforce(parameter);
        else
            toGems();
    }

    public static void ToEnforce(TrainingEnhanceGearConfirmStateMachineParameter parameter) =>
        parameter.trainingEnhanceGearEnforceStateTransition.Transite(
            new TrainingEnhanceGearEnforceStateParameter(
                parameter,
                parameter.enhanceReinforceGearViewModel.GetMaterialAmounts()
            )
        );

    public static void ToMain(TrainingEnhanceGearConfirmStateMachineParameter parameter) =>
        parameter.trainingEnhanceGearMainStateTransition.Transite(TrainingEnhanceGearFlow.Resume(parameter));
}

public partial class TrainingEnhanceGearConfirmMainState
{
    public override void OnStateEnter(TrainingEnhanceGearConfirmMainStateParameter parameter) =>
        TrainingEnhanceGearConfirmItemConsumeStateTransition.Transite(
            new TrainingEnhanceGearConfirmItemConsumeStateParameter(parameter)
        );

    public override void OnStateExit() { }
}

/// <summary>The consumption list, for as long as its own machine runs (over a material's detail too).</summary>
public partial class TrainingEnhanceGearConfirmItemConsumeState
{
    public UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView;

    public override void OnStateEnter(TrainingEnhanceGearConfirmItemConsumeStateParameter parameter)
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
        public override TrainingEnhanceGearConfirmItemConsumeStateMachineParameter OnTransite(
            TrainingEnhanceGearConfirmItemConsumeState from
        ) =>
            new(
                from.parameter,
                from.TrainingEnhanceGearConfirmRarityStateTransition,
                from.TrainingEnhanceGearConfirmGemReplaceStateTransition,
                from.modalSellConfirmListUIView
            );
    }
}

public partial class TrainingEnhanceGearConfirmItemConsumeStateMachine
{
    public override void OnStateMachineEnter(TrainingEnhanceGearConfirmItemConsumeStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;

    public partial class ToStateTransition
    {
        public override TrainingEnhanceGearConfirmItemConsumeMainStateParameter OnTransite(
            TrainingEnhanceGearConfirmItemConsumeStateMachine from
        ) => new(from.parameter, true);
    }
}

/// <summary>What the enhancement consumes, the tips it brings and its price; OK asks the next question.</summary>
public partial class TrainingEnhanceGearConfirmItemConsumeMainState
{
    private ModalSellConfirmListUIView list => parameter?.modalSellConfirmListUIView?.view;

    public override void OnStateEnter(TrainingEnhanceGearConfirmItemConsumeMainStateParameter parameter)
    {
        this.parameter = parameter;
        if (list is not { } view)
            return;
        var model = view.viewModel;
        model.actLongPressGear = OnLongPressGear;
        model.actOk = OnOk;
        model.actReturn = OnReturn;
        if (!parameter.initialized)
        {
            view.SetContaintsTouchEnable(true);
            return;
        }
        var source = parameter.enhanceReinforceGearViewModel;
        model.mode = ModalSellConfirmList.Mode.Reinforce;
        model.iconButtonType = ViewModel.ViewModel.IconButtonType.Gear;
        model.gears = [.. source.materials.Select(m => m.gear)];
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
            view.viewModel.actLongPressGear = null;
            view.viewModel.actOk = view.viewModel.actReturn = null;
        }
        parameter = null;
    }

    private void OnLongPressGear(GearIconButton button) =>
        TrainingEnhanceGearConfirmItemConsumeGearDetailStateTransition.Transite(
            new TrainingEnhanceGearConfirmItemConsumeGearDetailStateParameter(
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
                current.trainingEnhanceGearConfirmGemReplaceStateTransition.Transite(
                    new TrainingEnhanceGearConfirmGemReplaceStateParameter(current)
                );
            if (TrainingEnhanceGearConfirm.ContainsHighRariry(current.enhanceReinforceGearViewModel))
                current.trainingEnhanceGearConfirmRarityStateTransition.Transite(
                    new TrainingEnhanceGearConfirmRarityStateParameter(
                        current,
                        TrainingEnhanceGearConfirm.RarityHeader,
                        TrainingEnhanceGearConfirm.RarityMessage
                    )
                );
            else
                TrainingEnhanceGearConfirm.AfterRarity(current, ToGems);
        });
    }

    private void OnReturn()
    {
        var current = parameter;
        list.ContaintsOut(() => TrainingEnhanceGearConfirm.ToMain(current));
    }
}

/// <summary>A listed material's detail: every listed gear is consumed, so no lock can be set here.</summary>
public partial class TrainingEnhanceGearConfirmItemConsumeGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnClickFavorite() => OpenFailedToFavoriteErrorModal();

    public override void OnChangeFavorite(bool favorite) { }

    public override void OnBack() =>
        TrainingEnhanceGearConfirmItemConsumeMainStateTransition.Transite(
            new TrainingEnhanceGearConfirmItemConsumeMainStateParameter(parameter, false)
        );
}

public partial class TrainingEnhanceGearConfirmRarityState
{
    public override void OnOk() =>
        TrainingEnhanceGearConfirm.AfterRarity(parameter, () =>
            TrainingEnhanceGearConfirmGemReplaceStateTransition.Transite(
                new TrainingEnhanceGearConfirmGemReplaceStateParameter(parameter)
            )
        );

    public override void OnCancel() => TrainingEnhanceGearConfirm.ToMain(parameter);
}

public partial class TrainingEnhanceGearConfirmGemReplaceState
{
    public override void OnStateEnter(TrainingEnhanceGearConfirmGemReplaceStateParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateExit() => parameter = null;
}

public partial class TrainingEnhanceGearConfirmGemReplaceStateMachine
{
    public override void OnStateMachineEnter(TrainingEnhanceGearConfirmGemReplaceStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

/// <summary>Too little Crenn: all of it and the gems for the rest, if the player agrees and holds them.</summary>
public partial class TrainingEnhanceGearConfirmGemReplaceMainState
{
    public UIView.Handler<ModalUseItemConfirmUIView> modalUseItemConfirmUIView;

    public override void OnStateEnter(TrainingEnhanceGearConfirmGemReplaceMainStateParameter parameter)
    {
        this.parameter = parameter;
        var current = parameter;
        modalUseItemConfirmUIView = EnhanceConfirmModals.OpenGemReplace(
            parameter.enhanceReinforceGearViewModel.numNeedCrenn,
            TrainingEnhanceVEKConfirmGemReplaceMainState.GetConfirmMessage,
            () => TrainingEnhanceGearConfirm.ToEnforce(current),
            () =>
                TrainingEnhanceGearConfirmGemReplaceShortageStateTransition.Transite(
                    new TrainingEnhanceGearConfirmGemReplaceShortageStateParameter(current)
                ),
            () => TrainingEnhanceGearConfirm.ToMain(current)
        );
    }

    public override void OnStateExit()
    {
        EnhanceConfirmModals.CloseGemReplace(ref modalUseItemConfirmUIView);
        parameter = null;
    }
}

/// <summary>Too few gems as well: the gem shop, or back to the screen with the selection kept.</summary>
public partial class TrainingEnhanceGearConfirmGemReplaceShortageState
{
    public UIView.Handler<ModalBoostGemShortageUIView> modalBoostGemShortageUIView;

    public override void OnStateEnter(TrainingEnhanceGearConfirmGemReplaceShortageStateParameter parameter)
    {
        this.parameter = parameter;
        var current = parameter;
        modalBoostGemShortageUIView = EnhanceConfirmModals.OpenShortage(
            () =>
                current.trainingEnhanceGearHCShopStateTransition.Transite(
                    new TrainingEnhanceGearHCShopStateParameter(current)
                ),
            () => TrainingEnhanceGearConfirm.ToMain(current)
        );
    }

    public override void OnStateExit()
    {
        EnhanceConfirmModals.CloseShortage(ref modalBoostGemShortageUIView);
        parameter = null;
    }
}
