/*
 * Holds the numbers and strings the menu screens share, all as compile-time constants, so this
 * part of the class runs no code. Limits come first, then the review quests, the modal titles and
 * the stored-settings keys. Code in another assembly copies a constant when it is compiled and
 * must be rebuilt after a change.
 */
namespace Nemor;

/// <summary>The shared limits, modal titles and stored-settings keys of the menu screens, and their helpers.</summary>
public static partial class UIUtils
{
    /// <summary>
    /// The scales end at ViewModel.VEK_RARITY_MAX (6) and GEAR_RARITY_MAX (5), so 4 lies two steps
    /// below the top for a VEK and one for gear.
    /// </summary>
    public const uint HIGH_RARITY_VEK = 4;
    public const uint HIGH_RARITY_GEAR = 4;
    public const int PARTY_MAX = 5;
    /// <summary>
    /// Unsigned, unlike PARTY_MAX: arithmetic with an int variable widens to long and needs a cast
    /// to go back into an int.
    /// </summary>
    public const uint PARTY_MEMBER_MAX = 3;
    public const int FRIEND_ONETIME_RECEIVE_MAX = 50;
    public const uint PERSONAL_SKILL_CONDITION_ID_ALWAYS = 1;
    public const int ONETIME_GIFT_RECEIVE_MAX = 20;
    public const int ONETIME_SALE_ITEM_MAX = 20;
    /// <summary>
    /// Character sizes its vekTypeList, and Supporter its Veks and Gears, with private constants of
    /// 3. Raise these slot counts together with those, or an index of 3 runs past the arrays.
    /// </summary>
    public const int CHARA_MAX_VEK_SLOT_COUNT = 3;
    public const int CHARA_MAX_GEAR_SLOT_COUNT = 3;

    // The store-review reminders follow the last quests of this story's first two chapters. Its quests are numbered
    // by chapter (1001.., 2001..): ids of a longer story's numbering would name no quest, and no reminder would come.
    public const uint REVIEW_RIMAND_MASTER_QUEST_ID_1 = 1004;
    /// <summary>
    /// By the same numbering, the fourth quest of chapter two.
    /// </summary>
    public const uint REVIEW_RIMAND_MASTER_QUEST_ID_2 = 2004;
    public const string MODAL_TITLE_CONFIRM = "確認";
    public const string MODAL_TITLE_ERROR = "エラー";
    public const string MODAL_TITLE_NONE = "";

    /// <summary>
    /// The strings themselves are the stored names. Changing even one letter leaves a value saved
    /// under the old spelling unread, so rename the constant if needed but keep its text.
    /// </summary>
    public const string PREFS_KEY_CHIP_SHOP_LAST_CHECKED_AT = "ShopLastCheckedTime";
    public const string PREFS_KEY_ANNOUNCEMENT_LAST_CHECKED_AT = "AnnouncementLastCheckedTime";
    public const string PREFS_KEY_REVIEW_REMINDER_SHOWN_1 = "ReviewReminderShown";
    public const string PREFS_KEY_REVIEW_REMINDER_SHOWN_2 = "ReviewReminderShown2";
    public const string PREFS_KEY_VEK_SORT_GARAGE_VEK_TOP = "GarageVEKTop";
    public const string PREFS_KEY_VEK_SORT_GARAGE_VEK_SALE = "GarageVEKSale";
    public const string PREFS_KEY_VEK_SORT_CHARACTER_VEK_EDIT = "CahracterVEKEdit";
    public const string PREFS_KEY_VEK_SORT_TRAINING_ENHANCE_TOP = "TrainingVEKEnhanceTop";
    public const string PREFS_KEY_VEK_SORT_TRAINING_ENHANCE_TOP_SALE = "TrainingVEKEnhanceTopSale";
    public const string PREFS_KEY_VEK_SORT_TRAINING_EVOLUTION_TOP = "TrainingVEKEvolutionTop";
    public const string PREFS_KEY_VEK_SORT_TRAINING_ENHANCE_SELECT = "TrainingVEKEnhanceSelect";
    public const string PREFS_KEY_VEK_SORT_TRAINING_EVOLUTION_SELECT = "TrainingVEKEvolutionSelect";
    public const string PREFS_KEY_GEAR_SORT_GARAGE_GEAR_TOP = "GarageGearTop";
    public const string PREFS_KEY_GEAR_SORT_GARAGE_GEAR_SALE = "GarageGearSale";
    public const string PREFS_KEY_GEAR_SORT_CHARACTER_GEAR_EDIT = "CahracterGearEdit";
    public const string PREFS_KEY_GEAR_SORT_TRAINING_ENHANCE_TOP = "TrainingGearEnhanceTop";
    public const string PREFS_KEY_GEAR_SORT_TRAINING_ENHANCE_TOP_SALE = "TrainingGearEnhanceTopSale";
    public const string PREFS_KEY_GEAR_SORT_TRAINING_ENHANCE_SELECT = "TrainingGearEnhanceSelect";
    public const string PREFS_KEY_CHARA_SORT_GARAGE_CHARACTER_TOP = "GarageCharacterTop";
    public const string PREFS_KEY_CHARA_SORT_PARTY_CHARACTER_EDIT = "PartyCahracterEdit";
    public const string PREFS_KEY_CHARA_SORT_TRAINING_ENHANCE_TOP = "TrainingCharaEnhanceTop";
    public const string PREFS_KEY_EMBLEM_SORT_PLAYER_PROFILE = "PlayerProfile";
    public const string PREFS_KEY_TITLE_SORT_PLAYER_PROFILE = "PlayerProfile";
}
