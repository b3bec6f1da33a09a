using System.Linq;
using Engine;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using SetupType = Nemor.TrainingEnhanceGearMainStateParameter.SetupType;
using SubMenuType = Nemor.ViewModel.EnhanceTop.SubMenuType;

namespace Nemor;

/// <summary>
/// The gear enhancement screen at rest, on the enhancement's shared main state (its edges in the flow): the gear's
/// texts and tips.
/// </summary>
public partial class TrainingEnhanceGearMainState
{
    public const string LockedMessage = "ロックされているギアが含まれています";
    public const UIViewPriority DetailPriority = UIViewPriority.Overlay + 2;

    protected override string lockedMessage => LockedMessage;

    protected override TutorialId tips => TutorialId.TIPS_ENHANCE_GEAR;
}

/// <summary>The way back to the training top, on its enhance sub-menu with the gear tab.</summary>
public static class TrainingEnhanceGearFlow
{
    public static void ToTop(TrainingEnhanceGearStateMachineParameter parameter) =>
        parameter.trainingTopStateTransition.Transite(
            new TrainingTopStateParameter(parameter, SubMenuType.Reinforce, IconButtonType.Gear)
        );

    /// <summary>The view of the stored gear with the given id, at its stored level.</summary>
    public static Gear Load(uint id)
    {
        var unit = new Gear();
        unit.Initialize(id);
        return unit;
    }

    public static TrainingEnhanceGearMainStateParameter Resume(TrainingEnhanceGearStateMachineParameter parameter) =>
        new(parameter, SetupType.None);
}

/// <summary>
/// The gear's result: a touch shows the skill's result when its level rose, and the next touch goes on, to the
/// training top once the gear is full in level and skill.
/// </summary>
public partial class TrainingEnhanceGearResultState
{
    protected override bool bindsFinishedFirst => false;

    protected override bool IsFull(Gear after) =>
        after.levelMax && (after.personalSkillLevelMax || !after.usePersonalSkill);

    protected override void OnTouchScreen()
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
        // No result is shown when its template did not load.
        ShowResult(EnhanceResult.TitleType.PersonalSkill, EnhanceResult.ObjectType.Gear, values, GoOn)?.ContaintsIn();
    }
}
