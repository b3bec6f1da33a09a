using System.Collections.Generic;
using System.Linq;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// Choosing the material gears: at most ten units; once the chosen experience brings the target to its maximum level
/// only gears that can still raise its personal skill stay usable. The figures include the added skill levels the
/// materials pass on and the chance of one more. OK writes the selection and its prediction into the screen; return
/// leaves the screen as it was.
/// </summary>
public partial class TrainingEnhanceGearMaterialSelectMainState
{
    public const int NumSelectLimit = 10;
    public const int MaxUnits = 10;
    public const int CertainPercent = 99;
    public const string AlertMessage =
        "装備中やロック中のギアは選択できません。\n使用する場合は外して選択してください。";

    public override void OnStateEnter(TrainingEnhanceGearMaterialSelectMainStateParameter parameter)
    {
        this.parameter = parameter;
        if (Bind() is not { } model)
            return;
        model.gearSortModel.LoadFromPlayerPrefs(UIUtils.PREFS_KEY_GEAR_SORT_TRAINING_ENHANCE_SELECT);
        model.iconButtonType = ViewModel.ViewModel.IconButtonType.Gear;
        model.InitializeGear(parameter.targetGear, Selections());
        model.numSelectLimit = NumSelectLimit;
        model.numPossesionCrenn = GameData.instance.player.crenn;
        UpdateParameter(model, parameter.targetGear);
        UpdateSelectable(model, parameter.targetGear);
        var view = modal;
        view.Initialize();
        view.ContaintsIn();
    }

    public static List<GearAmountStruct> GetMaterialGearAmounts(ModalEnhanceSelect model) =>
        [.. model.materialInfoList.Select(info => new GearAmountStruct { gear_id = info.id, amount = info.amount })];

    /// <summary>What a list of materials makes of the target's personal skill.</summary>
    public readonly record struct SkillOdds(int added, int inherited, int total, bool totalMax, int probability);

    /// <summary>
    /// The target's added level A, the levels I the materials pass on and M = min(A + I, S) with S the largest added
    /// level; the chance that one more level comes is the materials' ratios and the base ratio of the level reached
    /// after inheriting, in hundredths of a percent, none once M reaches S.
    /// </summary>
    public static SkillOdds GetSkillOdds(GameData.Gear target, List<GearAmountStruct> amounts)
    {
        // The container holds no target once the gear has left the store: no odds then, as for a gear without a skill.
        if (target == null || !target.hasPersonalSkill)
            return default;
        var added = target.server.additional_skill_level;
        var highest = System.Math.Max(
            (int)PersonalSkillExtension.GetLevelMax(target.masterGear.MasterPersonalSkillId) - 1,
            0
        );
        var inherited = GameDataUtils.GetTotalGearMigrationPersonalSkillNum(target, amounts);
        var total = System.Math.Min(added + inherited, highest);
        var ratio = GameDataUtils.GetTotalGearPersonalSkillMaterialLevelUpRatio(target, amounts);
        var probability = 0;
        // The helper adds the target's own levels itself: given the capped total M, which already holds them, it
        // would count them twice and read the ratio of a level the skill does not reach; it is given only what
        // the materials pass on, the same as M less the target's levels while M is below the cap.
        if (total < highest && ratio >= 1)
            probability = System.Math.Min(
                (ratio + GameDataUtils.GetGearPersonalSkillBaseLevelUpRatio(target, inherited)) / 100,
                100
            );
        return new SkillOdds(added, inherited, total, total >= highest, probability);
    }

    public static void UpdateParameter(ModalEnhanceSelect model, GameData.Gear target)
    {
        var amounts = GetMaterialGearAmounts(model);
        model.numExp = GameDataUtils.GetGearReinforceGainExp(amounts);
        model.numTip = GameDataUtils.GetGearReinforceGainTip(amounts);
        model.numNeedCrenn = GameFlowUtils.CalcCorrectedReinforceGearCrennTotal(target, amounts);
        var odds = GetSkillOdds(target, amounts);
        model.numSkillDefault = odds.added;
        model.numSkillAdd = odds.inherited;
        model.numSkillTotal = odds.total;
        model.isSkillTotalMax = odds.totalMax;
        model.numTotalProbability = odds.probability;
    }

    private static bool ReachesMaxLevel(GameData.Gear target, int exp)
    {
        var preview = new Gear();
        preview.InitializeForReinforcePrediction(target.server.id, exp, 0);
        return preview.levelMax;
    }

    /// <summary>
    /// Locked and equipped candidates are never usable; at ten units only the chosen are; once the level is full,
    /// the chosen and, while the skill can still rise, those that show a skill chance.
    /// </summary>
    public static void UpdateSelectable(ModalEnhanceSelect model, GameData.Gear target)
    {
        // Without a target (gone from the store) the candidates were never listed: nothing to mark.
        if (target == null)
            return;
        var levelFull = ReachesMaxLevel(target, model.numExp);
        var skillFull = !target.hasPersonalSkill || model.isSkillTotalMax || model.numTotalProbability > CertainPercent;
        var units = model.materialInfoList.Sum(info => info.amount);
        var gears = model.gears;
        for (var i = 0; i < gears.Length; i++)
        {
            var gear = gears[i];
            var selected = model.materialInfoList.Any(info => info.index == i);
            if (gear.isLocked || !string.IsNullOrEmpty(gear.equippedCharacterName))
                gear.isUseEnabled = false;
            else if (units >= MaxUnits)
                gear.isUseEnabled = selected;
            else if (levelFull)
                gear.isUseEnabled = selected || (!skillFull && gear.numProbability > 0);
            else
                gear.isUseEnabled = true;
        }
    }

    /// <summary>Whether one more unit of the material would be of no use to the target.</summary>
    public static bool WillBeMaxLevel(GameData.Gear target, List<GearAmountStruct> amounts, uint materialGearId)
    {
        if (!ReachesMaxLevel(target, GameDataUtils.GetGearReinforceGainExp(amounts)))
            return false;
        if (!target.hasPersonalSkill || !GameData.instance.gears.TryGetValue(materialGearId, out var material))
            return true;
        if (!MasterGearExtension.CanPersonalSkillLevelUp(target.masterGear, material.masterGear))
            return true;
        var odds = GetSkillOdds(target, amounts);
        return odds.totalMax || odds.probability > CertainPercent;
    }

    private void Refresh()
    {
        var view = modal;
        UpdateParameter(view.viewModel, parameter.targetGear);
        UpdateSelectable(view.viewModel, parameter.targetGear);
        view.ChangeGearIconButton();
        view.SetNum();
    }

    protected override void OnSelect() => Refresh();

    protected override void OnSort()
    {
        var target = parameter.targetGear;
        TrainingEnhanceGearMaterialSelectGearSortStateTransition.Transite(
            new TrainingEnhanceGearMaterialSelectGearSortStateParameter(
                parameter,
                UIViewPriority.Overlay + 1,
                SortSetter(
                    model => model.gearSortModel,
                    model =>
                    {
                        model.SortGear(target.server.id);
                        UpdateSelectable(model, target);
                    }
                ),
                modal.viewModel.gearSortModel
            )
        );
    }

    private void OnLongPressGear(GearIconButton button) =>
        TrainingEnhanceGearMaterialSelectGearDetailStateTransition.Transite(
            new TrainingEnhanceGearMaterialSelectGearDetailStateParameter(
                parameter,
                UIViewPriority.Overlay + 1,
                button.viewModel.id,
                UpdateSelectable
            )
        );

    private void OnClickStackableGear(GearIconButton button)
    {
        var view = modal;
        var model = view.viewModel;
        var gear = button.viewModel;
        var target = parameter.targetGear;
        // A gear not chosen yet has no entry among the materials: none of it is chosen.
        var chosen = model.materialInfoList.FirstOrDefault(info => info.id == gear.id)?.amount ?? 0;
        OpenCounter(
            counter => counter.Initialize(gear, chosen),
            count =>
            {
                // The count replaces this material's entry in the selection as it stands.
                var amounts = GetMaterialGearAmounts(model).Where(a => a.gear_id != gear.id).ToList();
                amounts.Add(new GearAmountStruct { gear_id = gear.id, amount = count });
                return amounts.Sum(a => a.amount) >= MaxUnits || WillBeMaxLevel(target, amounts, gear.id);
            },
            count =>
            {
                gear.numUse = count;
                view.ApplySelectGearAmount(gear, count);
                Refresh();
            }
        );
    }

    protected override void ApplyMaterial()
    {
        var model = modal.viewModel;
        var screen = parameter.enhanceReinforceGearUIView.view;
        var target = screen.viewModel;
        target.materials =
        [
            .. model.materialInfoList.Select(info =>
            {
                var copy = new Gear();
                copy.Set(model.gears[info.index]);
                copy.numUse = info.amount;
                copy.isSelected = false;
                return new EnhanceReinforceGear.Material { gear = copy, amount = info.amount };
            }),
        ];
        target.SetFigures(
            model.numExp,
            model.numTip,
            model.numNeedCrenn,
            GameData.instance.player.crenn >= model.numNeedCrenn
        );
        var chance = model.isSkillTotalMax ? 0 : model.numTotalProbability;
        var predicted = model.isSkillTotalMax
            ? model.numSkillTotal
            : model.numSkillDefault + model.numSkillAdd + (chance > 0 ? 1 : 0);
        var last = new Gear();
        last.Set(target.materials.Count == 0 ? target.before : target.after);
        target.before2 = last;
        target.after = new Gear();
        target.after.InitializeForReinforcePrediction(parameter.targetGearId, model.numExp, predicted);
        target.after.numProbability = chance;
        target.numProbability = chance;
        screen.SetData();
    }
}

/// <summary>A candidate's detail: a chosen one cannot be locked; a changed lock updates both views.</summary>
public partial class TrainingEnhanceGearMaterialSelectGearDetailState
{
    public override void OnChangeFavorite(bool favorite)
    {
        parameter.enhanceReinforceGearUIView.view.SetGearFavorite(parameter.gearId, favorite);
        var view = parameter.modalEnhanceSelectUIView.view;
        view.viewModel.SetGearFavorite(parameter.gearId, favorite);
        parameter.onChangeFavorite(view.viewModel, parameter.targetGear);
        view.ChangeGearIconButton();
    }
}
