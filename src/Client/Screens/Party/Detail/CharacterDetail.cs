using System.Globalization;
using Nemor.ViewModel;

namespace Nemor.ViewModel
{
    /// <summary>The character detail's model: the open tab, the member shown and the page's callbacks.</summary>
    public class CharacterDetail : ViewModel
    {
        public enum TabType
        {
            Vek = 0,
            Gear = 1,
            Basic = 2,
        }

        public TabType tabType = TabType.Vek;
        public PartyMember partyMember = new();
        public System.Action actProfile;
        public System.Action actChangeWear;
        public System.Action<int> actChangeVek;
        public System.Action<int> actChangeGear;
        public System.Action actRecommendVek;
        public System.Action actRecommendGear;
        public System.Action<VekIconButton> actLongPressVek;
        public System.Action<GearIconButton> actLongPressGear;
        public System.Action actReturn;
    }
}

/// <summary>Fills the character detail's model from the store.</summary>
public static class CharacterDetailExtension
{
    public static void Initialize(this CharacterDetail viewModel, uint characterId) => viewModel.Update(characterId);

    public static void Update(this CharacterDetail viewModel, uint characterId) =>
        viewModel.partyMember.Update(characterId, false, 0);

    public static void SetVEKFavorite(this CharacterDetail viewModel, uint vekId, bool locked) =>
        viewModel.partyMember.SetVEKFavorite(vekId, locked);

    public static void SetGearFavorite(this CharacterDetail viewModel, uint gearId, bool locked) =>
        viewModel.partyMember.SetGearFavorite(gearId, locked);
}

/// <summary>Texts of a character's profile that several pages write alike.</summary>
public static class CharacterDetailTexts
{
    /// <summary>Nothing below plus 1, "+n/Max" at the top class, "+n/max" otherwise.</summary>
    public static string ClassNumber(Character character)
    {
        if (character.classNumber < 1)
            return "";
        var n = character.classNumber.ToString(CultureInfo.InvariantCulture);
        return character.isClassMax
            ? "+" + n + "/Max"
            : "+" + n + "/" + character.classNumberMax.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A percentage in the general format: no decimal point for a whole value.</summary>
    public static string Percent(float value) => value.ToString("G", CultureInfo.InvariantCulture);
}
