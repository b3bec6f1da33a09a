/*
 * Sample data for the character windows: the summary, the profile and the choice of dress. Rio
 * builds the character that FillInfo shows, while FillDetail writes its profile as plain text
 * fields and FillDress lists two outfits. Each Fill method expects a view whose viewModel exists,
 * changes only that model and sets callbacks that do nothing. The methods are independent and can
 * run in any order.
 */
using Nemor.ViewModel;

namespace Scenarios.Views;

/// <summary>
/// The character modals' sample: リオ, the lamplighters' apprentice, at plus 2 with a personal skill, in his
/// travelling coat or his festival dress.
/// </summary>
public static class CharacterViewSamples
{
    /// <summary>
    /// Shared by Rio and by the first outfit in FillDress, so the travelling coat has the
    /// character's own model. FillDetail spells the same value out as its assetString and has to be
    /// changed with it.
    /// </summary>
    public const string ModelName = "ch101";

    /// <summary>
    /// Returns a new Character at each call, so a caller may alter its copy freely. The counters
    /// all stop short of their maximum, such as level 24 of 40 and class number 2 of 5. The decimal
    /// values beside statusBase include positive ones, a negative DFP of -3.5 and a zero SOR, so a
    /// view meets all three signs.
    /// </summary>
    public static Character Rio() =>
        new()
        {
            id = 1,
            masterId = 1,
            modelName = ModelName,
            name = "リオ[灯守り]",
            shortName = "リオ",
            subName = "灯守りの見習い",
            level = 24,
            levelMaxNum = 40,
            rarity = 3,
            classType = ViewModel.ClassType.POWER,
            classNumber = 2,
            classNumberMax = 5,
            attackType = ViewModel.AttackType.SLASHING,
            chargeAttackType = ViewModel.AttackType.BLOW,
            statusBase = new Status
            {
                HP = 2140,
                MP = 96,
                ATP = 388,
                DFP = 214,
                SOR = 102,
                MGR = 160,
                VIT = 48,
                LCK = 36,
            },
            HP = 12.5f,
            MP = 4f,
            ATP = 8.2f,
            DFP = -3.5f,
            SOR = 0f,
            MGR = 2.4f,
            LCK = 1.5f,
            forceAbilityLevel = 2,
            forceAbilityLevelMaxNum = 5,
            forceAbilityName = "灯火一閃",
            forceAbilityInfo = "ランタンの火をまとい、前方の敵をまとめて斬り払う。",
            hasPersonalSkill = true,
            personalSkillName = "夜道の案内人",
            personalSkillInfo = "パーティ全員の移動速度が少し上がる。",
            personalSkillNum = 3,
            personalSkillNumMax = 5,
        };

    public static void FillInfo(ModalCharacterInfoUIView view)
    {
        var model = view.viewModel;
        // Only the character is replaced; the partyMember must already exist in the model.
        model.partyMember.character = Rio();
        model.useChangeWear = true;
        model.actProfile = () => { };
        model.actChangeWear = () => { };
        model.actReturn = () => { };
    }

    public static void FillDetail(ModalCharacterDetailUIView view)
    {
        var model = view.viewModel;
        model.longName = "リオ・ランタンベル";
        model.shortName = "リオ";
        model.attackType = ViewModel.AttackType.SLASHING;
        model.cv = "灯野 カナタ";
        model.gender = "男性";
        model.age = "15歳";
        model.height = "152cm";
        model.infoCaption1 = "好きなもの";
        model.infoText1 = "焼きたての丸パンと、夜明け前の静かな道。";
        model.infoCaption2 = "苦手なもの";
        model.infoText2 = "深い水たまり。泳ぐのは少し苦手。";
        model.infoCaption3 = "";
        model.origin = "高原の村ハルネ";
        model.description =
            "キャラバンで一番若い灯守り。\n師匠にもらったランタンを大切にしていて、どんな夜でも火を絶やさない。";
        model.assetString = "ch101";
        model.actPlayVoice = () => { };
        model.actDressUp = () => { };
        model.actReturn = () => { };
    }

    public static void FillDress(ModalChangeDressUIView view)
    {
        var model = view.viewModel;
        model.dressList =
        [
            new Dress
            {
                id = 0,
                name = "旅の外套",
                description = "キャラバンに加わった日にもらった、丈夫な旅の外套。",
                modelName = ModelName,
            },
            new Dress
            {
                id = 7,
                name = "灯祭りの晴れ着",
                description = "年に一度の灯祭りで着る晴れ着。裾に小さな鈴がついている。",
                modelName = "ch102",
            },
        ];
        // As an index into dressList, 1 is the second outfit, the festival dress, whose model
        // ch102 differs from the character's own. Keep the index below the number of entries.
        model.focussedIndex = 1;
        model.actOk = () => { };
        model.actCancel = () => { };
    }
}
