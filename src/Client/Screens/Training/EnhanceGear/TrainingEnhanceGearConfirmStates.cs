using System.Linq;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>What the gear enhancement's confirmation chain does its own way.</summary>
public static class TrainingEnhanceGearConfirm
{
    public const int HighRarity = 3;
    public const string RarityHeader = "確認";
    public const string RarityMessage = "高レアリティのギアが含まれています\n消費してよろしいですか？";

    public static bool ContainsHighRariry(EnhanceReinforceGear model) =>
        model.materials.Any(m => m.gear.rarity > HighRarity);

    /// <summary>
    /// The list shows the materials with their counts, the tips and the price. Its tiles are copies, so nothing the
    /// list does to them reaches the screen's materials.
    /// </summary>
    public static void Fill(ModalSellConfirmList list, EnhanceReinforceGear source)
    {
        list.mode = ModalSellConfirmList.Mode.Reinforce;
        list.iconButtonType = ViewModel.ViewModel.IconButtonType.Gear;
        list.gears =
        [
            .. source.materials.Select(m =>
            {
                var copy = new Gear();
                copy.Set(m.gear);
                copy.numUse = m.amount;
                return copy;
            }),
        ];
        list.numTip = source.nunmGetTip;
        list.numCrenn = source.numNeedCrenn;
        list.isEnoughCrenn = source.isEnoughCrenn;
    }

    public static string GemMessage(int gems) => TrainingEnhanceVEKConfirmGemReplaceMainState.GetConfirmMessage(gems);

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
