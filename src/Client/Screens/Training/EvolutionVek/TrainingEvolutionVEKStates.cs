using System.Globalization;
using System.Linq;
using Engine;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using SetupType = Nemor.TrainingEvolutionVEKMainStateParameter.SetupType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Nemor;

/// <summary>
/// The evolution screen at rest, a launcher state: the new weapon and a material's long press open a detail, the
/// slots the selection, evolve the confirmation, return the training top's evolution list.
/// </summary>
public partial class TrainingEvolutionVEKMainState
{
    public const string LockedMessage = "ロックされているVEKが含まれています";
    public const string MissingVEK = "vek:{0} not found";
    public const string MissingOnAdd = "[VEK/id]{0} not found";
    public const UIViewPriority DetailPriority = UIViewPriority.Overlay + 2;

    public override void OnStateEnterOverride(TrainingEvolutionVEKMainStateParameter parameter)
    {
        if (view is not { } screen)
            return;
        var model = screen.viewModel;
        model.actEnhanceObject = () => OpenDetail(model.after);
        model.actMaterialDetail = OpenDetail;
        model.actAdd = OnAdd;
        model.actEnhance = OnEnhance;
        model.actReturn = OnReturn;
        SetUp(screen, () => InitializeViewModel(model), TutorialId.TIPS_EVOLVE_VEK);
    }

    public override void OnStateExitOverride()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        if (view is not { } screen)
            return;
        var model = screen.viewModel;
        model.actEnhanceObject = model.actAdd = model.actEnhance = model.actReturn = null;
        model.actMaterialDetail = null;
    }

    /// <summary>The weapon and what it becomes, both at the top of their rarity, no materials, and the price.</summary>
    internal void InitializeViewModel(EnhanceEvolution model)
    {
        if (!GameData.instance.veks.TryGetValue(parameter.targetVEKId, out var vek))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, MissingVEK, parameter.targetVEKId));
            model.before = new VEK();
            model.after = new VEK();
            return;
        }
        model.before = new VEK();
        model.before.InitializeLevelMax(vek.masterVEK, vek.masterVEKRarity);
        model.after = new VEK();
        var weapons = VEKExtension.GetLoader().asset;
        var rarities = VEKRarityExtension.GetLoader().asset;
        var target = weapons.Find(row => row.Id == vek.masterVEK.EvolutionTargetVekId);
        var rarity = target == null ? null : rarities.Find(row => row.Id == target.MasterVekRarityId);
        if (target != null && rarity != null)
            model.after.InitializeLevelMax(target, rarity);
        model.materials = [];
        model.numLimitMaterial = model.before.rarity;
        model.numNeedCrenn = (int)GameFlowUtils.CalcCorrectedEvolutionVEKCrenn(parameter.targetVEKId);
        model.isEnoughCrenn = GameData.instance.player.crenn >= model.numNeedCrenn;
    }

    /// <summary>The master id of what the stored weapon becomes, 0 when it or its row is not known.</summary>
    public uint GetEvolutionVEKId(uint vekId)
    {
        if (!GameData.instance.veks.TryGetValue(vekId, out var vek))
            return 0;
        var target = VEKExtension.GetLoader().asset?.Find(row => row.Id == vek.masterVEK.EvolutionTargetVekId);
        return target?.Id ?? 0;
    }

    private void OpenDetail(VEK vek) =>
        TrainingEvolutionVEKDetailStateTransition.Transite(
            new TrainingEvolutionVEKDetailStateParameter(parameter, vek, vek.id, DetailPriority)
        );

    private void OnAdd()
    {
        if (!GameData.instance.veks.TryGetValue(parameter.targetVEKId, out var vek))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, MissingOnAdd, parameter.targetVEKId));
            // The view gave up touch before calling: without a selection to open it takes it back.
            view?.SetContaintsTouchEnable(true);
            return;
        }
        if (vek.masterVEK.EvolutionType == EvolutionType.SPECIFIC)
        {
            // A weapon that needs its own materials: the selection offers only those.
            var dedicated = ModalEnhanceSelectExtension.GetSpecificMaterialMasterVEKIds(vek.masterVEK.Id);
            var held = GameData.instance.veks.Values.Count(v => dedicated.Contains(v.masterVEK.Id));
            Log.Info(string.Format(CultureInfo.InvariantCulture, "dedicated materials held: {0}", held));
        }
        TrainingEvolutionVEKMaterialSelectStateTransition.Transite(
            new TrainingEvolutionVEKMaterialSelectStateParameter(parameter)
        );
    }

    private void OnEnhance()
    {
        var model = view.viewModel;
        if (model.materials.Any(m => m.vek.isLocked))
        {
            OpenLockedError(LockedMessage);
            return;
        }
        TrainingEvolutionVEKConfirmStateTransition.Transite(
            new TrainingEvolutionVEKConfirmStateParameter(parameter, model)
        );
    }
}

/// <summary>The evolution's warm-up makes its join first, then the handler of a failed load.</summary>
public partial class TrainingEvolutionVEKWarmupState
{
    protected override bool JoinBeforeHandler => true;
}

/// <summary>The way back to the training top, on its evolution sub-menu.</summary>
public static class TrainingEvolutionVEKFlow
{
    public static void ToTop(TrainingEvolutionVEKStateMachineParameter parameter) =>
        parameter.trainingTopStateTransition.Transite(
            new TrainingTopStateParameter(parameter, SubMenuType.Evolution, IconButtonType.Vek)
        );

    public static TrainingEvolutionVEKMainStateParameter Resume(TrainingEvolutionVEKStateMachineParameter parameter) =>
        new(parameter, SetupType.None);
}

/// <summary>A weapon's detail from the screen's own model; a chosen material cannot be locked.</summary>
public partial class TrainingEvolutionVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void Initialize() => modalVekDetailUIView.view.viewModel.Initialize(parameter.vek, false, false);

    public override void OnClickFavorite() =>
        TrainingLocks.SwitchUnlessChosen(
            parameter.enhanceEvolutionUIView.view.viewModel.IsSelected(parameter.vekId),
            OpenFailedToFavoriteErrorModal,
            SwitchFavorite
        );

    public override void OnChangeFavorite(bool favorite)
    {
        var view = parameter.enhanceEvolutionUIView.view;
        view.viewModel.SetVEKFavorite(parameter.vekId, favorite);
        view.SetFavorite();
    }

    public override void OnBack() =>
        TrainingEvolutionVEKMainStateTransition.Transite(TrainingEvolutionVEKFlow.Resume(parameter));
}

/// <summary>Why a weapon that needs its own materials cannot evolve with ordinary ones.</summary>
public partial class TrainingEvolutionVEKAlertState
{
    public const string AlertMessage = "専用の素材VEKが必要なVEKです。\n通常のVEKでは進化できません。";

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TrainingEvolutionVEKAlertStateParameter parameter)
    {
        this.parameter = parameter;
        // The modal is played out and the main state entered; the exit destroys it.
        modalGenericUIView = EnhanceConfirmModals.OpenError(
            AlertMessage,
            () => TrainingEvolutionVEKMainStateTransition.Transite(TrainingEvolutionVEKFlow.Resume(this.parameter)),
            destroyOnClose: false
        );
    }

    public override void OnStateExit()
    {
        // The pool gives no error modal when its template did not load; there is then nothing to unbind.
        if (modalGenericUIView?.view is { } modal)
            modal.viewModel.actOk = modal.viewModel.actCancel = null;
        UIUtils.DestroyUIView(ref modalGenericUIView);
    }
}

/// <summary>
/// Sends the evolution: the gems for a shortfall priced again from the same cost, the request, then the answer
/// stored once the gem balance has been asked again (a failed query ends in the fatal error, and the title's reload
/// brings the evolution the server made).
/// </summary>
public partial class TrainingEvolutionVEKEnforceState
{
    public override void OnStateEnter(TrainingEvolutionVEKEnforceStateParameter parameter)
    {
        Begin(parameter);
        var model = parameter.enhanceEvolutionUIView.view.viewModel;
        var payload = new VEKEvolutionRequestPayload
        {
            base_vek_id = parameter.targetVEKId,
            material_vek_amounts = parameter.materialVEKAmounts,
            gem_amount = GameDataUtils.CalcQuantityGemRequired(model.numNeedCrenn),
        };
        request = ServerUtils.RequestPostAPI<
            VEKEvolutionRequestPayload,
            VEKEvolutionSuccessResponsePayload,
            FatalErrorStateTransition
        >(ApiRoutes.VekEvolve, payload, OnSuccess, FatalErrorStateTransition, parameter);
    }

    private void OnSuccess(VEKEvolutionSuccessResponsePayload response) =>
        AfterBalance(
            () => GameData.instance.StoreVEKEvolutionSuccessResponsePayload(response),
            () =>
                TrainingEvolutionVEKAnimationStateTransition.Transite(
                    new TrainingEvolutionVEKAnimationStateParameter(parameter, parameter.before, parameter.after)
                )
        );
}

/// <summary>The shared result compares the two weapons the screen showed; a touch ends at the evolution list.</summary>
public partial class TrainingEvolutionVEKResultState
{
    public override void OnStateEnter(TrainingEvolutionVEKResultStateParameter parameter)
    {
        this.parameter = parameter;
        var values = (
            EnhanceResultViewModelExtension.ToParam(parameter.before),
            EnhanceResultViewModelExtension.ToParam(parameter.after)
        );
        // No result is shown when its template did not load.
        ShowResult(EnhanceResult.TitleType.Evolution, EnhanceResult.ObjectType.Vek, values, OnTouchScreen)
            ?.ContaintsIn();
    }

    public override void OnStateExit()
    {
        TrainingResultOverlay.Close(ref enhanceResultUIView);
    }

    private void OnTouchScreen()
    {
        var current = parameter;
        UIUtils.SafeContaintsOutUIView<EnhanceEvolutionUIView, EnhanceEvolution>(current.enhanceEvolutionUIView, () =>
            TrainingEvolutionVEKFlow.ToTop(current)
        );
    }
}
