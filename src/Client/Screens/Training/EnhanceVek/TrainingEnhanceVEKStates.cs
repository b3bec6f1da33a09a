using System.Collections.Generic;
using System.Linq;
using CorvelGameLib;
using Engine;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using SetupType = Nemor.TrainingEnhanceVEKMainStateParameter.SetupType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Nemor;

/// <summary>
/// The enhancement screen at rest, a launcher state: the target's thumbnail and a material's long press open a
/// detail, the material area the selection, reinforce the confirmation, return the training top.
/// </summary>
public partial class TrainingEnhanceVEKMainState
{
    public const string LockedHeader = "エラー";
    public const string LockedMessage = "ロックされているVEKが含まれています";
    public const UIViewPriority DetailPriority = UIViewPriority.Overlay + 2;

    public override void OnStateEnterOverride(TrainingEnhanceVEKMainStateParameter parameter)
    {
        HeaderMenuUIView.SetPlayerInfo();
        if (view is not { } screen)
            return;
        var model = screen.viewModel;
        model.Bind(OnBefore, OnMaterialDetail, OnAdd, OnReinforce, OnReturn);
        SetUp(screen, () => InitializeViewModel(model), TutorialId.TIPS_ENHANCE_VEK);
    }

    public override void OnStateExitOverride()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        view?.viewModel.Unbind();
    }

    private void InitializeViewModel(EnhanceReinforceVek model)
    {
        var now = new VEK();
        now.Initialize(parameter.targetVEKId);
        var preview = new VEK();
        preview.Initialize(parameter.targetVEKId);
        model.Reset(now, now.Clone(), preview);
    }

    private void OnBefore() =>
        TrainingEnhanceVEKDetailStateTransition.Transite(
            new TrainingEnhanceVEKDetailStateParameter(parameter, DetailPriority, parameter.targetVEKId)
        );

    private void OnMaterialDetail(VEK vek) =>
        TrainingEnhanceVEKDetailStateTransition.Transite(
            new TrainingEnhanceVEKDetailStateParameter(parameter, DetailPriority, vek.id)
        );

    private void OnAdd() =>
        TrainingEnhanceVEKMaterialSelectStateTransition.Transite(
            new TrainingEnhanceVEKMaterialSelectStateParameter(parameter)
        );

    private void OnReinforce()
    {
        var model = view.viewModel;
        if (ContainsLockedVEK(model))
        {
            OpenContainsLockedVEKModal();
            return;
        }
        TrainingEnhanceVEKConfirmStateTransition.Transite(
            new TrainingEnhanceVEKConfirmStateParameter(parameter, model)
        );
    }

    public static bool ContainsLockedVEK(EnhanceReinforceVek model) => model.ContainsLocked;

    public void OpenContainsLockedVEKModal() => OpenLockedError(LockedMessage);
}

/// <summary>The way back to the training top, on its enhance sub-menu with the weapon tab.</summary>
public static class TrainingEnhanceVEKFlow
{
    public static void ToTop(TrainingEnhanceVEKStateMachineParameter parameter) =>
        parameter.trainingTopStateTransition.Transite(
            new TrainingTopStateParameter(parameter, SubMenuType.Reinforce, IconButtonType.Vek)
        );

    public static TrainingEnhanceVEKMainStateParameter Resume(TrainingEnhanceVEKStateMachineParameter parameter) =>
        new(parameter, SetupType.None);
}

/// <summary>A weapon's detail over the screen; a chosen material cannot be locked, a changed lock marks the screen.</summary>
public partial class TrainingEnhanceVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnClickFavorite()
    {
        if (parameter.enhanceReinforceVekUIView?.view is { } view && view.viewModel.IsSelected(parameter.vekId))
            OpenFailedToFavoriteErrorModal();
        else
            SwitchFavorite();
    }

    public override void OnChangeFavorite(bool favorite) =>
        parameter.enhanceReinforceVekUIView?.view?.SetVEKFavorite(parameter.vekId, favorite);

    public override void OnBack() =>
        TrainingEnhanceVEKMainStateTransition.Transite(TrainingEnhanceVEKFlow.Resume(parameter));
}

/// <summary>
/// Sends the enhancement: the gems for a shortfall priced again from the same cost, the request, then the answer
/// stored before the gem balance is asked for, so an enhancement the server made is never lost to a failed query.
/// </summary>
public partial class TrainingEnhanceVEKEnforceState
{
    public override void OnStateEnter(TrainingEnhanceVEKEnforceStateParameter parameter)
    {
        this.parameter = parameter;
        ShowLoading();
        var model = parameter.enhanceReinforceVekUIView.view.viewModel;
        var payload = new VEKReinforceRequestPayload
        {
            base_vek_id = parameter.targetVEKId,
            material_vek_amounts = parameter.materialVEKAmounts,
            gem_amount = GetQuantityGemRequired(model),
        };
        request = ServerUtils.RequestPostAPI<
            VEKReinforceRequestPayload,
            VEKReinforceSuccessResponsePayload,
            FatalErrorStateTransition
        >(ApiRoutes.VekReinforce, payload, OnSuccess, FatalErrorStateTransition, parameter);
    }

    private void OnSuccessReinforce(VEK before, VEK after, bool great) =>
        TrainingEnhanceVEKResultStateTransition.Transite(
            new TrainingEnhanceVEKResultStateParameter(parameter, before, after, great)
        );

    public static int GetQuantityGemRequired(EnhanceReinforceVek model) =>
        GameDataUtils.CalcQuantityGemRequired(model.numNeedCrenn);

    private void OnSuccess(VEKReinforceSuccessResponsePayload response)
    {
        var before = new VEK();
        before.Initialize(parameter.targetVEKId);
        var error = GameData.instance.StoreVEKReinforceSuccessResponsePayload(response);
        var after = new VEK();
        after.Initialize(parameter.targetVEKId);
        var great = response.data.is_supper_success;
        AfterStored(error, () => OnSuccessReinforce(before, after, great));
    }
}

/// <summary>The materials fly into the target, then the result counts up; a touch goes on.</summary>
public partial class TrainingEnhanceVEKResultState
{
    public override void OnStateEnter(TrainingEnhanceVEKResultStateParameter parameter)
    {
        this.parameter = parameter;
        var values = (
            EnhanceResultViewModelExtension.ToParam(parameter.before),
            EnhanceResultViewModelExtension.ToParam(parameter.after)
        );
        var title = TrainingResultOverlay.ReinforceTitle(parameter.isSupperSuccess);
        if (ShowResult(title, EnhanceResult.ObjectType.Vek, values, OnTouchScreen) is not null)
            parameter.enhanceReinforceVekUIView.view.StartReinforce(OnReinforceFinished);
    }

    public override void OnStateExit()
    {
        if (parameter?.enhanceReinforceVekUIView?.view is { } screen)
            screen.viewModel.actReinforceFinished = null;
        TrainingResultOverlay.Close(ref enhanceResultUIView);
        parameter = null;
    }

    private void OnReinforceFinished() => enhanceResultUIView?.view?.ContaintsIn();

    private void OnTouchScreen()
    {
        if (parameter.after.levelMax)
            UIUtils.SafeContaintsOutUIView<EnhanceReinforceVekUIView, EnhanceReinforceVek>(
                parameter.enhanceReinforceVekUIView,
                () => TrainingEnhanceVEKFlow.ToTop(parameter)
            );
        else
            TrainingEnhanceVEKMainStateTransition.Transite(
                new TrainingEnhanceVEKMainStateParameter(parameter, SetupType.Update)
            );
    }
}
