using System.Linq;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>The confirmation chain's container: the edges to the request, back to the screen and to the gem shop.</summary>
public partial class TrainingEnhanceVEKConfirmState
{
    public override void OnStateEnter(TrainingEnhanceVEKConfirmStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override TrainingEnhanceVEKConfirmStateMachineParameter OnTransite(
            TrainingEnhanceVEKConfirmState from
        ) =>
            new(
                from.parameter,
                from.TrainingEnhanceVEKMainStateTransition,
                from.TrainingEnhanceVEKEnforceStateTransition,
                from.TrainingEnhanceVEKHCShopStateTransition
            );
    }
}

public partial class TrainingEnhanceVEKConfirmStateMachine
{
    public override void OnStateMachineEnter(TrainingEnhanceVEKConfirmStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

/// <summary>The chain's steps that more than one state takes.</summary>
public static class TrainingEnhanceVEKConfirm
{
    public const int HighRarity = 3;
    public const string RarityHeader = "確認";
    public const string RarityMessage = "高レアリティのVEKが含まれています\n消費してよろしいですか？";

    public static bool ContainsHighRariry(EnhanceReinforceVek model) =>
        model.materials.Any(m => m.vek.rarity > HighRarity);

    public static bool IsEnoughCrenn(EnhanceReinforceVek model) => model.isEnoughCrenn;

    public static void ToEnforce(TrainingEnhanceVEKConfirmStateMachineParameter parameter) =>
        parameter.trainingEnhanceVEKEnforceStateTransition.Transite(
            new TrainingEnhanceVEKEnforceStateParameter(
                parameter,
                parameter.enhanceReinforceVekViewModel.GetMaterialAmounts()
            )
        );

    public static void ToMain(TrainingEnhanceVEKConfirmStateMachineParameter parameter) =>
        parameter.trainingEnhanceVEKMainStateTransition.Transite(TrainingEnhanceVEKFlow.Resume(parameter));
}

public partial class TrainingEnhanceVEKConfirmMainState
{
    public override void OnStateEnter(TrainingEnhanceVEKConfirmMainStateParameter parameter) =>
        TrainingEnhanceVEKConfirmItemConsumeStateTransition.Transite(
            new TrainingEnhanceVEKConfirmItemConsumeStateParameter(parameter)
        );

    public override void OnStateExit() { }
}

/// <summary>The consumption list, for as long as its own machine runs (over a material's detail too).</summary>
public partial class TrainingEnhanceVEKConfirmItemConsumeState
{
    public UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView;

    public override void OnStateEnter(TrainingEnhanceVEKConfirmItemConsumeStateParameter parameter)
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
        public override TrainingEnhanceVEKConfirmItemConsumeStateMachineParameter OnTransite(
            TrainingEnhanceVEKConfirmItemConsumeState from
        ) =>
            new(
                from.parameter,
                from.TrainingEnhanceVEKConfirmRarityStateTransition,
                from.TrainingEnhanceVEKConfirmGemReplaceStateTransition,
                from.modalSellConfirmListUIView
            );
    }
}

public partial class TrainingEnhanceVEKConfirmItemConsumeStateMachine
{
    public override void OnStateMachineEnter(TrainingEnhanceVEKConfirmItemConsumeStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;

    public partial class ToStateTransition
    {
        public override TrainingEnhanceVEKConfirmItemConsumeMainStateParameter OnTransite(
            TrainingEnhanceVEKConfirmItemConsumeStateMachine from
        ) => new(from.parameter, true);
    }
}

/// <summary>What the enhancement consumes, the tips it brings and its price; OK asks the next question.</summary>
public partial class TrainingEnhanceVEKConfirmItemConsumeMainState
{
    private ModalSellConfirmListUIView list => parameter?.modalSellConfirmListUIView?.view;

    public override void OnStateEnter(TrainingEnhanceVEKConfirmItemConsumeMainStateParameter parameter)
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
        var source = parameter.enhanceReinforceVekViewModel;
        model.mode = ModalSellConfirmList.Mode.Reinforce;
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
        TrainingEnhanceVEKConfirmItemConsumeVEKDetailStateTransition.Transite(
            new TrainingEnhanceVEKConfirmItemConsumeVEKDetailStateParameter(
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
            var model = current.enhanceReinforceVekViewModel;
            if (TrainingEnhanceVEKConfirm.ContainsHighRariry(model))
                current.trainingEnhanceVEKConfirmRarityStateTransition.Transite(
                    new TrainingEnhanceVEKConfirmRarityStateParameter(
                        current,
                        TrainingEnhanceVEKConfirm.RarityHeader,
                        TrainingEnhanceVEKConfirm.RarityMessage
                    )
                );
            else if (TrainingEnhanceVEKConfirm.IsEnoughCrenn(model))
                TrainingEnhanceVEKConfirm.ToEnforce(current);
            else
                current.trainingEnhanceVEKConfirmGemReplaceStateTransition.Transite(
                    new TrainingEnhanceVEKConfirmGemReplaceStateParameter(current)
                );
        });
    }

    private void OnReturn()
    {
        var current = parameter;
        list.ContaintsOut(() => TrainingEnhanceVEKConfirm.ToMain(current));
    }
}

/// <summary>A listed material's detail: every listed weapon is consumed, so no lock can be set here.</summary>
public partial class TrainingEnhanceVEKConfirmItemConsumeVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnClickFavorite() => OpenFailedToFavoriteErrorModal();

    public override void OnChangeFavorite(bool favorite) { }

    public override void OnBack() =>
        TrainingEnhanceVEKConfirmItemConsumeMainStateTransition.Transite(
            new TrainingEnhanceVEKConfirmItemConsumeMainStateParameter(parameter, false)
        );
}

public partial class TrainingEnhanceVEKConfirmRarityState
{
    public override void OnOk()
    {
        if (TrainingEnhanceVEKConfirm.IsEnoughCrenn(parameter.enhanceReinforceVekViewModel))
            TrainingEnhanceVEKConfirm.ToEnforce(parameter);
        else
            TrainingEnhanceVEKConfirmGemReplaceStateTransition.Transite(
                new TrainingEnhanceVEKConfirmGemReplaceStateParameter(parameter)
            );
    }

    public override void OnCancel() => TrainingEnhanceVEKConfirm.ToMain(parameter);
}

public partial class TrainingEnhanceVEKConfirmGemReplaceState
{
    public override void OnStateEnter(TrainingEnhanceVEKConfirmGemReplaceStateParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateExit() => parameter = null;
}

public partial class TrainingEnhanceVEKConfirmGemReplaceStateMachine
{
    public override void OnStateMachineEnter(TrainingEnhanceVEKConfirmGemReplaceStateMachineParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateMachineExit() => parameter = null;
}

/// <summary>Too little Crenn: all of it and the gems for the rest, if the player agrees and holds them.</summary>
public partial class TrainingEnhanceVEKConfirmGemReplaceMainState
{
    public UIView.Handler<ModalUseItemConfirmUIView> modalUseItemConfirmUIView;

    public override void OnStateEnter(TrainingEnhanceVEKConfirmGemReplaceMainStateParameter parameter)
    {
        this.parameter = parameter;
        var current = parameter;
        modalUseItemConfirmUIView = EnhanceConfirmModals.OpenGemReplace(
            parameter.enhanceReinforceVekViewModel.numNeedCrenn,
            GetConfirmMessage,
            () => TrainingEnhanceVEKConfirm.ToEnforce(current),
            () =>
                TrainingEnhanceVEKConfirmGemReplaceShortageStateTransition.Transite(
                    new TrainingEnhanceVEKConfirmGemReplaceShortageStateParameter(current)
                ),
            () => TrainingEnhanceVEKConfirm.ToMain(current)
        );
    }

    public override void OnStateExit()
    {
        EnhanceConfirmModals.CloseGemReplace(ref modalUseItemConfirmUIView);
        parameter = null;
    }

    public int GetQuantityGemRequired() =>
        GameDataUtils.CalcQuantityGemRequired(parameter.enhanceReinforceVekViewModel.numNeedCrenn);

    /// <summary>Whether the gems held now pay for the shortfall; asked again at OK with the balance of that moment.</summary>
    public static bool IsEnoughGem(int gems) => EnhanceConfirmModals.IsEnoughGem(gems);

    public static string GetConfirmMessage(int gems) =>
        "クレンが足りません。"
        + System.Environment.NewLine
        + "今あるクレンを全て使用し、"
        + System.Environment.NewLine
        + "不足分をジェムで補うことができます。"
        + System.Environment.NewLine
        + "ジェム×{0}を使って強化しますか？".Replace(
            "{0}",
            gems.ToString(System.Globalization.CultureInfo.InvariantCulture)
        )
        + System.Environment.NewLine;
}

/// <summary>Too few gems as well: the gem shop, or back to the screen with the selection kept.</summary>
public partial class TrainingEnhanceVEKConfirmGemReplaceShortageState
{
    public UIView.Handler<ModalBoostGemShortageUIView> modalBoostGemShortageUIView;

    public override void OnStateEnter(TrainingEnhanceVEKConfirmGemReplaceShortageStateParameter parameter)
    {
        this.parameter = parameter;
        var current = parameter;
        modalBoostGemShortageUIView = EnhanceConfirmModals.OpenShortage(
            () =>
                current.trainingEnhanceVEKHCShopStateTransition.Transite(
                    new TrainingEnhanceVEKHCShopStateParameter(current)
                ),
            () => TrainingEnhanceVEKConfirm.ToMain(current)
        );
    }

    public override void OnStateExit()
    {
        EnhanceConfirmModals.CloseShortage(ref modalBoostGemShortageUIView);
        parameter = null;
    }
}
