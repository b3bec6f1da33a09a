using System.Linq;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>What the weapon enhancement's confirmation chain does its own way.</summary>
public static class TrainingEnhanceVEKConfirm
{
    public const int HighRarity = 3;
    public const string RarityHeader = "確認";
    public const string RarityMessage = "高レアリティのVEKが含まれています\n消費してよろしいですか？";

    public static bool ContainsHighRariry(EnhanceReinforceVek model) =>
        model.materials.Any(m => m.vek.rarity > HighRarity);

    public static bool IsEnoughCrenn(EnhanceReinforceVek model) => model.isEnoughCrenn;

    /// <summary>The list shows the materials with their counts, the tips and the price.</summary>
    public static void Fill(ModalSellConfirmList list, EnhanceReinforceVek source)
    {
        list.mode = ModalSellConfirmList.Mode.Reinforce;
        list.iconButtonType = ViewModel.ViewModel.IconButtonType.Vek;
        list.veks = [.. source.materials.Select(m => m.vek)];
        list.numTip = source.nunmGetTip;
        list.numCrenn = source.numNeedCrenn;
        list.isEnoughCrenn = source.isEnoughCrenn;
    }

    public static string GemMessage(int gems) => TrainingEnhanceVEKConfirmGemReplaceMainState.GetConfirmMessage(gems);

    /// <summary>With enough Crenn straight to the request, else the gems for the shortfall.</summary>
    public static void AfterRarity(TrainingEnhanceVEKConfirmStateMachineParameter parameter, System.Action toGems)
    {
        if (IsEnoughCrenn(parameter.enhanceReinforceVekViewModel))
            ToEnforce(parameter);
        else
            toGems();
    }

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

/// <summary>The gem question's figures, which the other training flows ask of the weapon's.</summary>
public partial class TrainingEnhanceVEKConfirmGemReplaceMainState
{
    public int GetQuantityGemRequired() =>
        GameDataUtils.CalcQuantityGemRequired(parameter.enhanceReinforceVekViewModel.numNeedCrenn);

    /// <summary>Whether the gems held now pay for the shortfall; asked again at OK with the balance of that moment.</summary>
    public static bool IsEnoughGem(int gems) => EnhanceConfirmModals.IsEnoughGem(gems);

    public static string GetConfirmMessage(int gems) =>
        EnhanceConfirmModals.GemQuestion("ジェム×{0}を使って強化しますか？", gems);
}
