/*
 * Loads one character's profile into the view model by joining two master tables. The character id
 * finds a row in the character table, and that row's group id finds the book entry that supplies
 * the texts and the picture. Both lookups finish before the first write, so a failed one logs an
 * error and leaves the view model as it was.
 */
using Engine;
using Nemor;
using Nemor.ViewModel;

/// <summary>Fills the character profile from the character table and the character book.</summary>
public static class ModalCharacterDetailExtension
{
    public static void Initialize(this ModalCharacterDetail viewModel, uint masterCharacterId, bool isSelf)
    {
        var characters = MasterCharacterExtension.GetLoader().asset;
        if (characters == null)
        {
            Log.Error("masterCharacter not found.");
            return;
        }
        var row = characters.Find(candidate => candidate.Id == masterCharacterId);
        if (row == null)
        {
            Log.Error("masterCharacterRow not found:" + masterCharacterId);
            return;
        }
        var book = MasterCharacterBookExtension.GetLoader().asset;
        if (book == null)
        {
            Log.Error("masterCharacterBook not found.");
            return;
        }
        // The book is searched by group id, so characters of one group share an entry.
        var entry = book.FindByMasterCharacterGroupId(row.MasterCharacterGroupId);
        if (entry == null)
        {
            Log.Error("masterCharacterBookRow not found:" + row.MasterCharacterGroupId);
            return;
        }
        viewModel.age = entry.Age;
        viewModel.gender = entry.Gender;
        viewModel.cv = entry.Cv;
        viewModel.shortName = entry.ShortName;
        viewModel.longName = entry.LongName;
        viewModel.height = entry.Height;
        // The profile view hides a fact whose caption is empty, even if its text is filled.
        viewModel.infoCaption1 = entry.Info1Caption;
        viewModel.infoCaption2 = entry.Info2Caption;
        viewModel.infoCaption3 = entry.Info3Caption;
        // The fact texts and the description pass through the newline conversion; captions and the
        // short fields are copied unchanged.
        viewModel.infoText1 = UIUtils.ConvertNewLineCode(entry.Info1Text);
        viewModel.infoText2 = UIUtils.ConvertNewLineCode(entry.Info2Text);
        viewModel.infoText3 = UIUtils.ConvertNewLineCode(entry.Info3Text);
        viewModel.origin = entry.Origin;
        viewModel.assetString = entry.Picture;
        viewModel.description = UIUtils.ConvertNewLineCode(entry.Description);
        // The attack type comes from the character row, not from the book entry.
        viewModel.attackType = UIUtils.ConvertAttackCategoryToViewModelAttackType(row.AttackCategory);
        viewModel.isSelf = isSelf;
    }
}
