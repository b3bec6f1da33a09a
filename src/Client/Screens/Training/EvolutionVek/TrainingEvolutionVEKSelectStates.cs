using System.Collections.Generic;
using System.Linq;
using Nemor.ViewModel;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Nemor;

/// <summary>
/// Choosing the materials of an evolution: as many units as the base has stars, of the same rarity (the selection's
/// filter decides the candidates). OK writes them with their tips and the price into the screen; return leaves the
/// screen as it was.
/// </summary>
public partial class TrainingEvolutionVEKMaterialSelectMainState
{
    public const string AlertMessage =
        "装備中やロック中のVEKは選択できません。\n使用する場合は外して選択してください。";

    /// <summary>The units an evolution takes: the stored base's stars, 0 when it is not stored.</summary>
    private int SelectLimit => (int)(parameter.targetVEK?.masterVEKRarity.Rarity ?? 0);

    public override void OnStateEnter(TrainingEvolutionVEKMaterialSelectMainStateParameter parameter)
    {
        this.parameter = parameter;
        if (Bind() is not { } model)
            return;
        model.vekSortModel.LoadFromPlayerPrefs(UIUtils.PREFS_KEY_VEK_SORT_TRAINING_EVOLUTION_SELECT);
        model.iconButtonType = ViewModel.ViewModel.IconButtonType.Vek;
        model.InitializeVEK(parameter.targetVEK, Selections(), SubMenuType.Evolution);
        model.numTip = GameDataUtils.GetVEKEvolutionGainTip(
            TrainingEnhanceVEKMaterialSelectMainState.GetMaterialVEKAmounts(model)
        );
        model.numNeedCrenn = (int)GameFlowUtils.CalcCorrectedEvolutionVEKCrenn(parameter.targetVEKId);
        model.numPossesionCrenn = GameData.instance.player.crenn;
        model.numSelectLimit = SelectLimit;
        UpdateSelectable(model, SelectLimit);
        var view = modal;
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>Locked and equipped candidates are never usable; at the limit only the chosen are.</summary>
    public static void UpdateSelectable(ModalEnhanceSelect model, int limit)
    {
        var total = model.materialInfoList.Sum(info => info.amount);
        // A base the store does not hold builds no candidates.
        var veks = model.veks ?? [];
        for (var i = 0; i < veks.Length; i++)
        {
            var vek = veks[i];
            vek.isUseEnabled =
                !vek.isLocked
                && string.IsNullOrEmpty(vek.equippedCharacterName)
                && (total < limit || model.materialInfoList.Any(info => info.index == i));
        }
    }

    private void Refresh()
    {
        var view = modal;
        var model = view.viewModel;
        UpdateSelectable(model, SelectLimit);
        model.numTip = GameDataUtils.GetVEKEvolutionGainTip(
            TrainingEnhanceVEKMaterialSelectMainState.GetMaterialVEKAmounts(model)
        );
        view.ChangeVekIconButton();
        view.SetNum();
    }

    protected override void OnSelect() => Refresh();

    protected override void OnSort()
    {
        var targetId = parameter.targetVEKId;
        var limit = SelectLimit;
        TrainingEvolutionVEKMaterialSelectVEKSortStateTransition.Transite(
            new TrainingEvolutionVEKMaterialSelectVEKSortStateParameter(
                parameter,
                UIViewPriority.Overlay + 1,
                SortSetter(
                    model => model.vekSortModel,
                    model =>
                    {
                        model.SortVEK(targetId, SubMenuType.Evolution);
                        UpdateSelectable(model, limit);
                    }
                ),
                modal.viewModel.vekSortModel
            )
        );
    }

    private void OnLongPressVEK(VekIconButton button)
    {
        var limit = SelectLimit;
        TrainingEvolutionVEKMaterialSelectVEKDetailStateTransition.Transite(
            new TrainingEvolutionVEKMaterialSelectVEKDetailStateParameter(
                parameter,
                button.viewModel.id,
                UIViewPriority.Overlay + 1,
                (model, _) => UpdateSelectable(model, limit)
            )
        );
    }

    private void OnClickStackableVEK(VekIconButton button)
    {
        var view = modal;
        var model = view.viewModel;
        var vek = button.viewModel;
        var limit = SelectLimit;
        // A weapon not chosen yet has no entry among the materials: none of it is chosen.
        var chosen = model.materialInfoList.FirstOrDefault(info => info.id == vek.id)?.amount ?? 0;
        OpenCounter(
            counter => counter.Initialize(vek, chosen),
            count => model.materialInfoList.Where(info => info.id != vek.id).Sum(info => info.amount) + count >= limit,
            count =>
            {
                vek.numUse = count;
                view.ApplySelectVekAmount(vek, count);
                // The tips follow a new count as they follow a tap: left as they were, the figure shown, and the one OK
                // writes into the screen, would be those of the choice before the count.
                Refresh();
            }
        );
    }

    protected override void ApplyMaterial()
    {
        var model = modal.viewModel;
        var screen = parameter.enhanceEvolutionUIView.view;
        var target = screen.viewModel;
        target.materials =
        [
            .. model.materialInfoList.Select(info =>
            {
                var copy = model.veks[info.index].Clone();
                copy.numUse = info.amount;
                copy.isSelected = false;
                return new EnhanceEvolution.Material { vek = copy, amount = info.amount };
            }),
        ];
        target.numNeedCrenn = model.numNeedCrenn;
        target.nunmGetTip = model.numTip;
        target.isEnoughCrenn = GameData.instance.player.crenn >= target.numNeedCrenn;
        screen.SetData();
    }
}

/// <summary>A candidate's detail: a chosen one cannot be locked; a changed lock updates the screen and the selection.</summary>
public partial class TrainingEvolutionVEKMaterialSelectVEKDetailState
{
    public override void OnChangeFavorite(bool favorite)
    {
        var screen = parameter.enhanceEvolutionUIView.view;
        screen.viewModel.SetVEKFavorite(parameter.vekId, favorite);
        screen.SetFavorite();
        var view = parameter.modalEnhanceSelectUIView.view;
        view.viewModel.SetVEKFavorite(parameter.vekId, favorite);
        parameter.onChangeFavorite(view.viewModel, parameter.targetVEKId);
        view.ChangeVekIconButton();
    }
}
