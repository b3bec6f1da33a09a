using Nemor.ViewModel;

/// <summary>Fills the character information modal's model from an owned character or a lottery result.</summary>
public static class ModalCharacterInfoViewModelExtension
{
    private const uint NoEvent = 0;

    public static void Initialize(this ModalCharacterInfo viewModel, uint characterId, bool enabledChangeDress)
    {
        viewModel.partyMember.Update(characterId, false, NoEvent);
        viewModel.useChangeWear = enabledChangeDress;
    }

    public static void InitializeForLotteryResult(this ModalCharacterInfo viewModel, Character character)
    {
        viewModel.partyMember.UpdateForLotteryResult(character);
        viewModel.useChangeWear = false;
    }
}
