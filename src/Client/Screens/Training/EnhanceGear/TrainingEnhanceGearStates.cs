using System.Linq;
using Engine;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using SetupType = Nemor.TrainingEnhanceGearMainStateParameter.SetupType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Nemor;

/// <summary>
/// The gear enhancement screen at rest, a launcher state: the target's picture and a material's long press open a
/// detail, the material area the selection, reinforce the confirmation, return the training top.
/// </summary>
public partial class TrainingEnhanceGearMainState
{
    public const string LockedMessage = "ロックされているギアが含まれています";
    public const UIViewPriority DetailPriority = UIViewPriority.Overlay + 2;

    public override void OnStateEnterOverride(TrainingEnhanceGearMainStateParameter parameter)
    {
        HeaderMenuUIView.SetPlayerInfo();
        if (view is not { } screen)
            return;
        var model = screen.viewModel;
        model.Bind(OnBefore, OnMaterialDetail, OnAdd, OnReinforce, OnReturn);
        SetUp(screen, () => InitializeViewModel(model), TutorialId.TIPS_ENHANCE_GEAR);
    }

    public override void OnStateExitOverride()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        view?.viewModel.Unbind();
    }

    private void InitializeViewModel(EnhanceReinforceGear model)
    {
        var now = new Gear();
        now.Initialize(parameter.targetGearId);
        var preview = new Gear();
        preview.Initialize(parameter.targetGearId);
        model.Reset(now, now.Clone(), preview);
    }

    private void OnBefore() =>
        TrainingEnhanceGearDetailStateTransition.Transite(
            new TrainingEnhanceGearDetailStateParameter(parameter, DetailPriority, parameter.targetGearId)
        );

    private void OnMaterialDetail(Gear gear) =>
        TrainingEnhanceGearDetailStateTransition.Transite(
            new TrainingEnhanceGearDetailStateParameter(parameter, DetailPriority, gear.id)
        );

    private void OnAdd() =>
        TrainingEnhanceGearMaterialSelectStateTransition.Transite(
            new TrainingEnhanceGearMaterialSelectStateParameter(parameter)
        );

    private void OnReinforce()
    {
        var model = view.viewModel;
        if (model.ContainsLocked)
        {
            OpenLockedError(LockedMessage);
            return;
        }
        TrainingEnhanceGearConfirmStateTransition.Transite(
            new TrainingEnhanceGearConfirmStateParameter(parameter, model)
        );
    }
}

/// <summary>The way back to the training top, on its enhance sub-menu with the gear tab.</summary>
public static class TrainingEnhanceGearFlow
{
    public static void ToTop(TrainingEnhanceGearStateMachineParameter parameter) =>
        parameter.trainingTopStateTransition.Transite(
            new TrainingTopStateParameter(parameter, SubMenuType.Reinforce, IconButtonType.Gear)
        );

    public static TrainingEnhanceGearMainStateParameter Resume(TrainingEnhanceGearStateMachineParameter parameter) =>
        new(parameter, SetupType.None);
}

/// <summary>A gear's detail over the screen; a chosen material cannot be locked, a changed lock marks the screen.</summary>
public partial class TrainingEnhanceGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnClickFavorite()
    {
        if (parameter.enhanceReinforceGearUIView?.view is { } view && view.viewModel.IsSelected(parameter.gearId))
            OpenFailedToFavoriteErrorModal();
        else
            SwitchFavorite();
    }

    public override void OnChangeFavorite(bool favorite) =>
        parameter.enhanceReinforceGearUIView?.view?.SetGearFavorite(parameter.gearId, favorite);

    public override void OnBack() =>
        TrainingEnhanceGearMainStateTransition.Transite(TrainingEnhanceGearFlow.Resume(parameter));
}

/// <summary>
/// Sends the enhancement: the gems for a shortfall priced again from the same cost, the request, then the answer
/// stored before the gem balance is asked for, so an enhancement the server made is never lost to a failed query.
/// </summary>
public partial class TrainingEnhanceGearEnforceState
{
    public override void OnStateEnter(TrainingEnhanceGearEnforceStateParameter parameter)
    {
        this.parameter = parameter;
        ShowLoading();
        var model = parameter.enhanceReinforceGearUIView.view.viewModel;
        var payload = new GearReinforceRequestPayload
        {
            base_gear_id = parameter.targetGearId,
            material_gear_amounts = parameter.materialGearAmounts,
            gem_amount = GameDataUtils.CalcQuantityGemRequired(model.numNeedCrenn),
        };
        request = ServerUtils.RequestPostAPI<
            GearReinforceRequestPayload,
            GearReinforceSuccessResponsePayload,
            FatalErrorStateTransition
        >(ApiRoutes.GearReinforce, payload, OnSuccess, FatalErrorStateTransition, parameter);
    }

    private void OnSuccess(GearReinforceSuccessResponsePayload response)
    {
        var before = new Gear();
        before.Initialize(parameter.targetGearId);
        var error = GameData.instance.StoreGearReinforceSuccessResponsePayload(response);
        var after = new Gear();
        after.Initialize(parameter.targetGearId);
        var great = response.data.is_supper_success;
        AfterStored(error, () =>
            TrainingEnhanceGearResultStateTransition.Transite(
                new TrainingEnhanceGearResultStateParameter(parameter, before, after, great)
            )
        );
    }
}

/// <summary>
/// The materials fly into the target, then the result counts up; a touch shows the skill's result when its level
/// rose, and the next touch goes on: to the training top once the gear is full in level and skill, else the screen.
/// </summary>
public partial class TrainingEnhanceGearResultState
{
    public override void OnStateEnter(TrainingEnhanceGearResultStateParameter parameter)
    {
        this.parameter = parameter;
        var values = (
            EnhanceResultViewModelExtension.ToParam(parameter.before),
            EnhanceResultViewModelExtension.ToParam(parameter.after)
        );
        var title = TrainingResultOverlay.ReinforceTitle(parameter.isSupperSuccess);
        if (ShowResult(title, EnhanceResult.ObjectType.Gear, values, OnTouchResult) is not null)
            parameter.enhanceReinforceGearUIView.view.StartReinforce(() => enhanceResultUIView?.view?.ContaintsIn());
    }

    public override void OnStateExit()
    {
        if (parameter?.enhanceReinforceGearUIView?.view is { } screen)
            screen.viewModel.actReinforceFinished = null;
        TrainingResultOverlay.Close(ref enhanceResultUIView);
        parameter = null;
    }

    private void OnTouchResult()
    {
        if (parameter.before.personalSkillLevel >= parameter.after.personalSkillLevel)
        {
            GoOn();
            return;
        }
        var values = (
            EnhanceResultViewModelExtension.ToParamAsPersonalSkill(parameter.before),
            EnhanceResultViewModelExtension.ToParamAsPersonalSkill(parameter.after)
        );
        ShowResult(EnhanceResult.TitleType.PersonalSkill, EnhanceResult.ObjectType.Gear, values, GoOn)?.ContaintsIn();
    }

    private void GoOn()
    {
        var after = parameter.after;
        if (after.levelMax && (after.personalSkillLevelMax || !after.usePersonalSkill))
            UIUtils.SafeContaintsOutUIView<EnhanceReinforceGearUIView, EnhanceReinforceGear>(
                parameter.enhanceReinforceGearUIView,
                () => TrainingEnhanceGearFlow.ToTop(parameter)
            );
        else
            TrainingEnhanceGearMainStateTransition.Transite(
                new TrainingEnhanceGearMainStateParameter(parameter, SetupType.Update)
            );
    }
}
