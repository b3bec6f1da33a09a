using Engine;
using Nemor.ViewModel;

namespace Nemor;

public partial class TrainingEnhanceCharacterMainStateParameter
{
    /// <summary>How much the main state rebuilds: nothing, everything with the entrance, or the model in place.</summary>
    public enum SetupType
    {
        None = 0,
        Initialize = 1,
        Update = 2,
    }
}

/// <summary>
/// The character enhancement screen at rest: plus and minus on the three lamp-oil rows preview the level they
/// reach, reinforce asks and spends them, reset undoes the level, and info opens the character's book. A return
/// from a detour keeps the chosen amounts; an update after the server changed the character reads it again.
/// </summary>
public partial class TrainingEnhanceCharacterMainState
{
    private const string ConfirmHeader = "確認";
    private const string ConfirmMessage = "選択した素材を消費して強化しますか？";

    private static readonly ItemCategory[] RowCategories =
    [
        ItemCategory.CHARACTER_EXP_SMALL,
        ItemCategory.CHARACTER_EXP_MEDIUM,
        ItemCategory.CHARACTER_EXP_LARGE,
    ];

    private EnhanceReinforceCharacterUIView View => parameter?.enhanceReinforceCharacterUIView?.view;

    public override void OnStateEnterOverride(TrainingEnhanceCharacterMainStateParameter parameter)
    {
        var view = View;
        if (!view)
            return;
        var model = view.viewModel;
        model.actUsePlus = OnUsePlus;
        model.actUseMinus = OnUseMinus;
        model.actReinforce = OnReinforce;
        model.Bind(OnInfo, OnReset, OnReturn);
        TrainingScreenSetup.Apply(
            view,
            (
                parameter.setupType == TrainingEnhanceCharacterMainStateParameter.SetupType.Initialize,
                parameter.setupType == TrainingEnhanceCharacterMainStateParameter.SetupType.Update
            ),
            () => Fill(model, parameter.targetCharacterId),
            view.SetData,
            (TutorialId.TIPS_ENHANCE_CHARACTER, () =>
                TrainingEnhanceCharacterTipsStateTransition.Transite(new(parameter, TutorialId.TIPS_ENHANCE_CHARACTER))
            )
        );
    }

    public override void OnStateExitOverride()
    {
        if (View is not { } view)
            return;
        var model = view.viewModel;
        model.actUsePlus = model.actUseMinus = null;
        model.actReinforce = null;
        model.Unbind();
    }

    /// <summary>The character as owned, no amounts chosen, and one row per lamp-oil size with what is owned of it.</summary>
    public static void Fill(EnhanceReinforceCharacter model, uint characterId)
    {
        model.before = Current(characterId);
        model.afterTemp = model.before.Clone();
        model.after = Current(characterId);
        for (var i = 0; i < RowCategories.Length; i++)
        {
            var row = new EnhanceReinforceCharacter.Item();
            if (GameDataUtils.GetCharacterExpItem(RowCategories[i]) is { } owned)
            {
                row.id = owned.server.id;
                row.exp = (int)owned.masterItem.Value;
                row.numPossesion = owned.server.amount;
            }
            model.items[i] = row;
        }
        model.numGetExp = 0;
        model.isLimit = model.after.levelMax;
    }

    public static Character Current(uint characterId)
    {
        var character = new Character();
        character.InitializeWithoutEquip(characterId);
        return character;
    }

    public void OnUsePlus(int index) => ChangeUse(index, 1);

    public void OnUseMinus(int index) => ChangeUse(index, -1);

    private void ChangeUse(int index, int step)
    {
        if (View is not { } view || index < 0 || index >= view.viewModel.items.Length)
            return;
        var model = view.viewModel;
        model.items[index].numUse += step;
        model.numGetExp = model.items.Sum(item => item.exp * item.numUse);
        model.afterTemp = model.after.Clone();
        var preview = new Character();
        preview.InitializeWithAddtionalExpSpecified(parameter.targetCharacterId, model.numGetExp);
        model.after = preview;
        model.isLimit = preview.levelMax;
        view.SetData();
    }

    public void OnInfo() =>
        TrainingEnhanceCharacterBookStateTransition.Transite(
            new TrainingEnhanceCharacterBookStateParameter(
                parameter,
                UIViewPriority.Modal,
                View?.viewModel.before?.masterId ?? 0
            )
        );

    public void OnReinforce() =>
        TrainingEnhanceCharacterConfirmStateTransition.Transite(
            new TrainingEnhanceCharacterConfirmStateParameter(parameter)
            {
                header = ConfirmHeader,
                message = ConfirmMessage,
            }
        );

    public void OnReset() =>
        TrainingEnhanceCharacterResetStateTransition.Transite(
            new TrainingEnhanceCharacterResetStateParameter(parameter)
        );

    public void OnReturn() =>
        UIUtils.SafeContaintsOutUIView<EnhanceReinforceCharacterUIView, EnhanceReinforceCharacter>(
            parameter.enhanceReinforceCharacterUIView,
            () =>
                parameter.trainingTopStateTransition.Transite(
                    new TrainingTopStateParameter(
                        parameter,
                        EnhanceTop.SubMenuType.Reinforce,
                        ViewModel.ViewModel.IconButtonType.Chara
                    )
                )
        );

    public override void OnMenuOpen() =>
        TrainingEnhanceCharacterFooterMenuStateTransition.Transite(
            new TrainingEnhanceCharacterFooterMenuStateParameter(parameter)
        );

    public override void OnFadeOut(System.Action onFinish)
    {
        HeaderMenuUIView.Hide();
        UIUtils.SafeContaintsOutUIView<EnhanceReinforceCharacterUIView, EnhanceReinforceCharacter>(
            parameter?.enhanceReinforceCharacterUIView,
            onFinish
        );
    }
}
