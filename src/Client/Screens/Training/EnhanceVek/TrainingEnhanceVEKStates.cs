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
/// The weapon enhancement screen at rest, on the enhancement's shared main state (its edges in the flow): the
/// weapon's texts and tips.
/// </summary>
public partial class TrainingEnhanceVEKMainState
{
    public const string LockedHeader = "エラー";
    public const string LockedMessage = "ロックされているVEKが含まれています";
    public const UIViewPriority DetailPriority = UIViewPriority.Overlay + 2;

    protected override string lockedMessage => LockedMessage;

    protected override TutorialId tips => TutorialId.TIPS_ENHANCE_VEK;

    protected override bool ContainsLocked(EnhanceReinforceVek model) => ContainsLockedVEK(model);

    protected override void OpenLocked() => OpenContainsLockedVEKModal();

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

    /// <summary>The view of the stored weapon with the given id, at its stored level.</summary>
    public static VEK Load(uint id)
    {
        var unit = new VEK();
        unit.Initialize(id);
        return unit;
    }

    public static TrainingEnhanceVEKMainStateParameter Resume(TrainingEnhanceVEKStateMachineParameter parameter) =>
        new(parameter, SetupType.None);
}

/// <summary>The weapon's result: it goes on to the training top once the weapon's level is full.</summary>
public partial class TrainingEnhanceVEKResultState
{
    protected override bool IsFull(VEK after) => after.levelMax;
}
