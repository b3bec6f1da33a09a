/*
 * Sample data for the weapon and gear views. Sword and Charm each build a new, fully filled
 * object, and the Fill methods hand one to a view together with callbacks that do nothing. The
 * modals and the whole-picture view hold the object inside their viewModel, while the two detail
 * pages take it as the viewModel itself.
 */
using Nemor.ViewModel;

namespace Scenarios.Views;

/// <summary>The weapon and gear of the detail views: a levelled, locked great sword and a charm with a personal skill.</summary>
public static class DetailViewSamples
{
    /// <summary>
    /// Each call makes a separate weapon, so changes made through one view do not reach another.
    /// The skill description quotes the cost of 30 MP as text, so it must be edited together with
    /// needMp.
    /// </summary>
    public static VEK Sword() =>
        new()
        {
            masterId = 5,
            name = "焔灯の大剣",
            assetString = "vek_005",
            level = 32,
            rarity = 4,
            rarityMax = 5,
            vekType = ViewModel.VekType.MACHINE,
            range = VEK.Range.SHORT,
            attackType = ViewModel.AttackType.SLASHING,
            attributesType = ViewModel.AttributesType.FIRE,
            status = new Status
            {
                HP = 1260,
                MP = 84,
                ATP = 912,
                DFP = 310,
                SOR = 96,
                MGR = 188,
                VIT = 40,
                LCK = 52,
            },
            needMp = 30,
            activeSkillName = "焔の薙ぎ払い",
            activeSkillDescription =
                "前方の敵をまとめて薙ぎ払い、火属性の大ダメージを与える。\n消費MP30、再使用まで12秒。",
            appearance = "灯守りの鍛冶場",
            appearanceStory = "大きなランタン結晶を柄に抱いた大剣。振るうたびに刃が赤く灯り、夜道の影を払う。",
            creatorName = "絵：ミナト",
            currentExp = 1840,
            nextExp = 760,
            isLocked = true,
        };

    /// <summary>
    /// Like Sword, this returns a new object each time. The personal skill needs its flag, name,
    /// text and level together to make a full entry.
    /// </summary>
    public static Gear Charm() =>
        new()
        {
            masterId = 4,
            name = "夜明けの護符",
            assetString = "gear_004",
            level = 18,
            levelMaxNum = 40,
            rarity = 4,
            status = new Status
            {
                HP = 420,
                MP = 36,
                ATP = 58,
                DFP = 244,
                SOR = 20,
                MGR = 212,
                VIT = 30,
                LCK = 64,
            },
            usePersonalSkill = true,
            personalSkillName = "夜明けの加護",
            personalSkillInfo = "バトル開始から20秒間、受けるダメージを15%減らす。",
            personalSkillLevel = 4,
            additionalPersonalSkillNum = 3,
            currentExp = 620,
            nextExp = 380,
        };

    public static void FillVekModal(ModalVekDetailUIView view)
    {
        var model = view.viewModel;
        model.vek = Sword();
        // Selects the story, for which Sword supplies appearanceStory; the skill text is filled as
        // well.
        model.descriptionType = ModalVekDetail.DescriptionType.Story;
        model.isFavorite = true;
        model.isEnableFavoriteButton = true;
        model.actReturn = () => { };
        model.actFavorite = () => { };
        model.actClickVekThumb = () => { };
    }

    public static void FillGearModal(ModalGearDetailUIView view)
    {
        var model = view.viewModel;
        model.gear = Charm();
        model.isSelf = true;
        // This flag belongs to the modal's model and is separate from usePersonalSkill on the
        // gear. Nothing here links the two, so keep them in agreement when Charm changes.
        model.hasPersonalSkill = true;
        model.actReturn = () => { };
        model.actFavorite = () => { };
    }

    public static void FillWhole(VekDetailWholeUIView view)
    {
        view.viewModel.vek = Sword();
        view.viewModel.actClose = () => { };
    }

    public static void FillVekPage(VEKDetailUIView view)
    {
        // Replaces the view's whole model instead of filling the existing one, so values set on
        // the earlier model are lost. The back action is therefore set on the view and not on the
        // model.
        view.viewModel = Sword();
        view.onBack = () => { };
    }

    public static void FillGearPage(GearDetailUIView view)
    {
        view.viewModel = Charm();
        view.onBack = () => { };
    }
}
