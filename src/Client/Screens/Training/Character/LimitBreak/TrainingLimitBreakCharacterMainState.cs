using System.Globalization;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

public partial class TrainingLimitBreakCharacterMainStateParameter
{
    /// <summary>How much the main state rebuilds: nothing, the model in place, or everything with the entrance.</summary>
    public enum SetupType
    {
        None = 0,
        Update = 1,
        Initialize = 2,
    }
}

/// <summary>The question before the request, with its own header and text.</summary>
public partial class TrainingLimitBreakCharacterConfirmStateParameter
{
    public TrainingLimitBreakCharacterConfirmStateParameter(TrainingLimitBreakCharacterStateMachineParameter parent)
        : this(parent, "確認", "アイテムを消費して限界突破します\nよろしいですか？") { }
}

/// <summary>
/// The limit-break screen at rest: the character at its cap now and after one more break, the seal needed and held,
/// the limit break and its reset, and the character's book.
/// </summary>
public partial class TrainingLimitBreakCharacterMainState
{
    private const int SealsPerBreak = 1;

    protected override TutorialId tips => TutorialId.TIPS_LIMITBREAK_CHARACTER;

    protected override void BindOwn(EnhanceLimitBreak model, bool bound) => model.actEnhance = bound ? OnEnhance : null;

    protected override void Bind(EnhanceLimitBreak model)
    {
        model.actInfo = OnInfo;
        model.actEnhance = OnEnhance;
        model.actReturn = OnReturn;
        model.actReset = OnReset;
    }

    /// <summary>
    /// The character at its cap now and after one more break, and its seal. A character or seal that cannot be found
    /// needs one seal and holds none, so the limit break stays off rather than failing at the server.
    /// </summary>
    public static void Fill(EnhanceLimitBreak model, uint characterId)
    {
        model.before = AtCap(characterId, 0);
        model.after = AtCap(characterId, 1);
        model.numItemNeed = SealsPerBreak;
        model.numItemPosseion = 0;
        if (!GameData.instance.characters.TryGetValue(characterId, out var character))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[Character/id]{0} not found", characterId));
            return;
        }
        var row = character.masterCharacter;
        var seal = GameFlowUtils.GetCharacterLimitBreakItem(row.MasterCharacterGroupId, row.MasterCharacterRarityId);
        if (seal == null)
            return;
        model.itemAssetString = seal.ImageName;
        model.textItemName = seal.Name;
        // A player who holds none of the seal has no record of it.
        model.numItemPosseion = GameDataUtils.GetItemDataByMasterItemId(seal.Id)?.server.amount ?? 0;
        model.isLimit = character.server.limit_break_count >= character.masterCharacterRarity.LimitBreakCount;
    }

    public static Character AtCap(uint characterId, uint moreBreaks)
    {
        var character = new Character();
        character.InitializeAtMaxLevel(characterId, moreBreaks);
        return character;
    }

    /// <summary>The character at the cap of its limit breaks so far, as the screen shows it.</summary>
    public static Character AtCurrentCap(uint characterId) => AtCap(characterId, 0);

    public void OnEnhance() =>
        TrainingLimitBreakCharacterConfirmStateTransition.Transite(
            new TrainingLimitBreakCharacterConfirmStateParameter(parameter)
        );
}
