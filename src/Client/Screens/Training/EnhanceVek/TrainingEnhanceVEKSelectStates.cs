using System.Collections.Generic;
using System.Linq;
using Nemor.ViewModel;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Nemor;

/// <summary>
/// Choosing the materials: at most ten units, and nothing more once the chosen experience would bring the target to
/// its maximum level. OK writes the selection, its experience, tips and price into the enhancement screen; return
/// leaves the screen as it was.
/// </summary>
public partial class TrainingEnhanceVEKMaterialSelectMainState
{
    public const int NumSelectLimit = 10;
    public const int MaxUnits = 10;
    public const string AlertMessage =
        "装備中やロック中のVEKは選択できません。\n使用する場合は外して選択してください。";

    public override void OnStateEnter(TrainingEnhanceVEKMaterialSelectMainStateParameter parameter)
    {
        this.parameter = parameter;
        if (Bind() is not { } model)
            return;
        model.vekSortModel.LoadFromPlayerPrefs(UIUtils.PREFS_KEY_VEK_SORT_TRAINING_ENHANCE_SELECT);
        model.iconButtonType = ViewModel.ViewModel.IconButtonType.Vek;
        model.InitializeVEK(parameter.targetVEK, Selections(), SubMenuType.Reinforce);
        UpdateParameter(model);
        model.numPossesionCrenn = GameData.instance.player.crenn;
        model.numSelectLimit = NumSelectLimit;
        UpdateSelectable(model, parameter.targetVEKId, model.numExp);
        var view = modal;
        view.Initialize();
        view.ContaintsIn();
    }

    public static List<VEKAmountStruct> GetMaterialVEKAmounts(ModalEnhanceSelect model) =>
        [.. model.materialInfoList.Select(info => new VEKAmountStruct { vek_id = info.id, amount = info.amount })];

    public void UpdateParameter(ModalEnhanceSelect model)
    {
        var amounts = GetMaterialVEKAmounts(model);
        model.numExp = GameDataUtils.GetVEKReinforceGainExp(parameter.targetVEK, amounts);
        model.numTip = GameDataUtils.GetVEKReinforceGainTip(amounts);
        model.numNeedCrenn = GameFlowUtils.CalcCorrectedReinforceVEKCrennTotal(parameter.targetVEK, amounts);
    }

    /// <summary>Locked and equipped candidates are never usable; with ten units or a full target only the chosen are.</summary>
    public static void UpdateSelectable(ModalEnhanceSelect model, uint targetVEKId, int exp)
    {
        var preview = new VEK();
        preview.Initialize(targetVEKId, exp);
        var reachesMax = preview.levelMax;
        var total = model.materialInfoList.Sum(info => info.amount);
        // A target no longer in the store leaves the selection with no candidates (it is filled from the target).
        var veks = model.veks ?? [];
        for (var i = 0; i < veks.Length; i++)
        {
            var vek = veks[i];
            if (vek.isLocked || !string.IsNullOrEmpty(vek.equippedCharacterName))
                vek.isUseEnabled = false;
            else if (total > MaxUnits - 1 || reachesMax)
                vek.isUseEnabled = model.materialInfoList.Any(info => info.index == i);
            else
                vek.isUseEnabled = true;
        }
    }

    private bool ReachesMax(List<VEKAmountStruct> amounts)
    {
        var preview = new VEK();
        preview.Initialize(parameter.targetVEKId, GameDataUtils.GetVEKReinforceGainExp(parameter.targetVEK, amounts));
        return preview.levelMax;
    }

    protected override void OnSelect()
    {
        var view = modal;
        var model = view.viewModel;
        UpdateParameter(model);
        UpdateSelectable(model, parameter.targetVEKId, model.numExp);
        view.ChangeVekIconButton();
        view.SetNum();
    }

    protected override void OnSort() =>
        TrainingEnhanceVEKMaterialSelectVEKSortStateTransition.Transite(
            new TrainingEnhanceVEKMaterialSelectVEKSortStateParameter(
                parameter,
                UIViewPriority.Overlay + 1,
                CreateVEKSortModelSetter(),
                modal.viewModel.vekSortModel
            )
        );

    private System.Action<VEKSortModel> CreateVEKSortModelSetter()
    {
        var targetId = parameter.targetVEKId;
        return SortSetter(
            model => model.vekSortModel,
            model =>
            {
                model.SortVEK(targetId, SubMenuType.Reinforce);
                UpdateSelectable(model, targetId, model.numExp);
            }
        );
    }

    private void OnLongPressVEK(VekIconButton button) =>
        TrainingEnhanceVEKMaterialSelectVEKDetailStateTransition.Transite(
            new TrainingEnhanceVEKMaterialSelectVEKDetailStateParameter(
                parameter,
                UIViewPriority.Overlay + 1,
                button.viewModel.id,
                (model, targetId) => UpdateSelectable(model, targetId, model.numExp)
            )
        );

    private void OnClickStackableVEK(VekIconButton button) => OpenVEKMaterialQuantityInputModal(button.viewModel);

    public void OpenVEKMaterialQuantityInputModal(VEK vek)
    {
        var view = modal;
        var model = view.viewModel;
        var index = System.Array.IndexOf(model.veks, vek);
        // A weapon not chosen yet has no entry among the materials: none of it is chosen.
        var chosen = model.materialInfoList.FirstOrDefault(info => info.index == index)?.amount ?? 0;
        OpenCounter(
            counter => counter.Initialize(vek, chosen),
            count =>
            {
                // The count replaces this material's entry in the selection as it stands.
                var amounts = GetMaterialVEKAmounts(model).Where(a => a.vek_id != vek.id).ToList();
                amounts.Add(new VEKAmountStruct { vek_id = vek.id, amount = count });
                return amounts.Sum(a => a.amount) >= MaxUnits || ReachesMax(amounts);
            },
            count =>
            {
                vek.numUse = count;
                view.ApplySelectVekAmount(vek, count);
                OnSelect();
            }
        );
    }

    public List<EnhanceReinforceVek.Material> GetMaterials(ModalEnhanceSelect model) =>
        [
            .. model.materialInfoList.Select(info =>
            {
                var copy = model.veks[info.index].Clone();
                copy.numUse = info.amount;
                copy.isSelected = false;
                return new EnhanceReinforceVek.Material { vek = copy, amount = info.amount };
            }),
        ];

    protected override void ApplyMaterial()
    {
        var model = modal.viewModel;
        var screen = parameter.enhanceReinforceVekUIView.view;
        var target = screen.viewModel;
        target.materials = GetMaterials(model);
        target.SetFigures(
            model.numExp,
            model.numTip,
            model.numNeedCrenn,
            GameData.instance.player.crenn >= model.numNeedCrenn
        );
        target.before2 = (target.materials.Count == 0 ? target.before : target.after).Clone();
        target.after = new VEK();
        target.after.Initialize(parameter.targetVEKId, model.numExp);
        screen.SetData();
    }
}

/// <summary>A candidate's detail: a chosen one cannot be locked; a changed lock updates both views.</summary>
public partial class TrainingEnhanceVEKMaterialSelectVEKDetailState
{
    public override void OnChangeFavorite(bool favorite)
    {
        parameter.enhanceReinforceVekUIView.view.SetVEKFavorite(parameter.vekId, favorite);
        // The selection modal may be missing (its template not loaded): then only the screen shows the new lock.
        if (parameter.modalEnhanceSelectUIView?.view is not { } view)
            return;
        view.viewModel.SetVEKFavorite(parameter.vekId, favorite);
        parameter.onChangeFavorite(view.viewModel, parameter.targetVEKId);
        view.ChangeVekIconButton();
    }
}

/// <summary>A count for a stacked weapon through the sale's count modal; the selection does not enter it.</summary>
public partial class TrainingEnhanceVEKMaterialSelectVEKAmountState
{
    public UIView.Handler<ModalSellItemUIView> modalSellItemUIView;

    public override void OnStateEnter(TrainingEnhanceVEKMaterialSelectVEKAmountStateParameter parameter)
    {
        this.parameter = parameter;
        modalSellItemUIView = OutGamePooledView.Add<ModalSellItemUIView>(UIViewPriority.Modal + 1);
        // Without its modal nothing would take a tap and the selection would stay under it for good: it goes straight
        // back.
        if (modalSellItemUIView?.view is not { } modal)
        {
            Back();
            return;
        }
        // The count modal draws what it counts from its kind and record, and takes an item when no kind is given.
        modal.viewModel = new ModalSellItem
        {
            category = ModalSellItem.Category.VEK,
            vek = parameter.vekModel,
            numPossession = parameter.vekModel.numGet,
        };
        modal.viewModel.actOk = modal.viewModel.actReturn = () => modal.ContaintsOut(Back);
        modal.Initialize();
        modal.ContaintsIn();
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalSellItemUIView);
        parameter = null;
    }

    private void Back() =>
        TrainingEnhanceVEKMaterialSelectMainStateTransition.Transite(
            new TrainingEnhanceVEKMaterialSelectMainStateParameter(parameter, null, false)
        );
}
