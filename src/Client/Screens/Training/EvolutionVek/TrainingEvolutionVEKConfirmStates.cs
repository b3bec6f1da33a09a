using System.Linq;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>What the evolution's confirmation chain does its own way.</summary>
public static class TrainingEvolutionVEKConfirm
{
    public const int HighRarity = 3;
    public const string RarityHeader = "確認";
    public const string RarityMessage = "高レアリティのVEKが含まれています\n消費してよろしいですか？";

    public static bool ContainsHighRariry(EnhanceEvolution model) =>
        model.materials.Any(m => m.vek.rarity > HighRarity);

    /// <summary>The list shows the weapons the evolution consumes, the tips and the price.</summary>
    public static void Fill(ModalSellConfirmList list, EnhanceEvolution source)
    {
        list.mode = ModalSellConfirmList.Mode.Evolution;
        list.iconButtonType = ViewModel.ViewModel.IconButtonType.Vek;
        list.veks = [.. source.materials.Select(m => m.vek)];
        list.numTip = source.nunmGetTip;
        list.numCrenn = source.numNeedCrenn;
        list.isEnoughCrenn = source.isEnoughCrenn;
    }

    public static string GemMessage(int gems) =>
        EnhanceConfirmModals.GemQuestion("ジェム×{0}を使って進化しますか？", gems);

    /// <summary>With enough Crenn straight to the request, else the gems for the shortfall.</summary>
    public static void AfterRarity(TrainingEvolutionVEKConfirmStateMachineParameter parameter, System.Action toGems)
    {
        if (parameter.enhanceEvolutionViewModel.isEnoughCrenn)
            ToEnforce(parameter);
        else
            toGems();
    }

    /// <summary>The request takes the materials, and the two weapons the screen showed for the staging and result.</summary>
    public static void ToEnforce(TrainingEvolutionVEKConfirmStateMachineParameter parameter)
    {
        var model = parameter.enhanceEvolutionViewModel;
        parameter.trainingEvolutionVEKEnforceStateTransition.Transite(
            new TrainingEvolutionVEKEnforceStateParameter(
                parameter,
                model.GetMaterialAmounts(),
                model.before,
                model.after
            )
        );
    }

    public static void ToMain(TrainingEvolutionVEKConfirmStateMachineParameter parameter) =>
        parameter.trainingEvolutionVEKMainStateTransition.Transite(TrainingEvolutionVEKFlow.Resume(parameter));
}
