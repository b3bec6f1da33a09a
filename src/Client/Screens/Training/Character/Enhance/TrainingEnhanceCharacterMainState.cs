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

/// <summary>The question before the request, with its own header and text.</summary>
public partial class TrainingEnhanceCharacterConfirmStateParameter
{
    public TrainingEnhanceCharacterConfirmStateParameter(TrainingEnhanceCharacterStateMachineParameter parent)
        : this(parent, "確認", "選択した素材を消費して強化しますか？") { }
}

/// <summary>
/// The character enhancement screen at rest: plus and minus on the three lamp-oil rows preview the level they
/// reach, reinforce asks and spends them, reset undoes the level, and info opens the character's book. A return
/// from a detour keeps the chosen amounts; an update after the server changed the character reads it again.
/// </summary>
public partial class TrainingEnhanceCharacterMainState
{
    private static readonly ItemCategory[] RowCategories =
    [
        ItemCategory.CHARACTER_EXP_SMALL,
        ItemCategory.CHARACTER_EXP_MEDIUM,
        ItemCategory.CHARACTER_EXP_LARGE,
    ];

    protected override TutorialId tips => TutorialId.TIPS_ENHANCE_CHARACTER;

    protected override void BindOwn(EnhanceReinforceCharacter model, bool bound)
    {
        model.actUsePlus = bound ? OnUsePlus : null;
        model.actUseMinus = bound ? OnUseMinus : null;
        model.actReinforce = bound ? OnReinforce : null;
    }

    protected override void Bind(EnhanceReinforceCharacter model)
    {
        model.actUsePlus = OnUsePlus;
        model.actUseMinus = OnUseMinus;
        model.actInfo = OnInfo;
        model.actReinforce = OnReinforce;
        model.actReturn = OnReturn;
        model.actReset = OnReset;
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
        // The view keeps the amounts within what is owned; only a row index outside the three rows, which would throw
        // in the middle of the tap, is turned away here.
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

    public void OnReinforce() =>
        TrainingEnhanceCharacterConfirmStateTransition.Transite(
            new TrainingEnhanceCharacterConfirmStateParameter(parameter)
        );
}
