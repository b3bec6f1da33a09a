using Nemor.ViewModel;
using BattleModel = Nemor.ViewModel.Battle;
using AttackType = Nemor.ViewModel.ViewModel.AttackType;
using ClassType = Nemor.ViewModel.ViewModel.ClassType;
using EffectNumTable = BattleCockpitBufferEffectLayout.EffectNumTable;
using WeakPointType = Nemor.ViewModel.WeakPoint.WeakPointType;

namespace Scenarios.Views;

/// <summary>
/// Sample models for the battle views: a party of three with a supporter in the middle of a fight against a
/// forest shade, the pause menu of that quest, a continue offer, a result with drops and level-ups.
/// </summary>
public static class BattleViewSamples
{
    private static Character Hero(uint id, string asset, string shortName, string subName, int rarity, AttackType attack, ClassType cls) =>
        new()
        {
            masterId = id,
            assetString = asset,
            shortName = shortName,
            subName = subName,
            rarity = rarity,
            attackType = attack,
            classType = cls,
            level = 24,
        };

    private static PartyMember Member(Character character, params (uint id, int mp, string name)[] veks)
    {
        var member = new PartyMember { character = character };
        for (var i = 0; i < veks.Length && i < member.veks.Length; i++)
            member.veks[i] = new VEK
            {
                masterId = veks[i].id,
                needMp = veks[i].mp,
                name = veks[i].name,
                rarity = 3,
                level = 10,
            };
        return member;
    }

    public static void FillCockpit(BattleUIView view)
    {
        var model = view.viewModel;
        model.members[1] = Member(
            Hero(101, "ch101", "リオ", "灯守", 4, AttackType.SLASHING, ClassType.POWER),
            (1, 20, "灯守の剣"),
            (2, 35, "朝焼けの刃"),
            (0, 0, "")
        );
        model.members[2] = Member(Hero(102, "ch102", "ミレイ", "見習い", 3, AttackType.MAGIC, ClassType.WISDOM), (3, 25, "星の杖"));
        model.members[3] = Member(Hero(103, "ch103", "カイ", "", 5, AttackType.SHOOTING, ClassType.TECHNIQUE), (4, 30, "遠灯の弓"));
        model.supporter.Character = Hero(104, "ch104", "ノア", "旅人", 4, AttackType.BLOW, ClassType.BODY);
        model.enemyAssetStrings = ["en001", "en002"];
        model.actToggleAutoMode = () => true;
        model.actOpenPauseButton = () => { };
        model.actVekButtons = _ => true;
        model.actFAButton = () => true;
        model.actReservePlayer1 = () => true;
        model.actReservePlayer2 = () => true;
    }

    /// <summary>What the running battle sends once the cockpit is in: a locked enemy, gauges, a combo and talk.</summary>
    public static void StageCockpit(BattleUIView view)
    {
        view.SetPlayerInfo(1, false, false);
        view.SetActivePlayerHP(0.72f);
        view.SetActivePlayerMP(0.55f);
        view.SetPlayerHPText("1,284 / 1,780");
        view.SetPlayerMPText("55 / 100");
        view.SetActiveVeksByMP(55f, 0f);
        view.SetReservePlayer1Info(2, 0.9f, 0.4f);
        view.SetReservePlayer2Info(3, 0.35f, 0.8f);
        view.SetReservePlayer1Active(true);
        view.SetReservePlayer2Active(true);
        view.SetTimeString(2, 41);
        view.SetForceLevelup(3);
        view.SetComboNumber(27, false);
        view.SetActiveCombo(true);
        view.ReserveTargetLockOn(
            7,
            "森の影喰い",
            "en001",
            false,
            [new WeakPoint { weakPointType = WeakPointType.ATTIBUTE_TYPE_FIRE }, new WeakPoint { weakPointType = WeakPointType.ATTACK_TYPE_SLASHING }],
            [GameFlowUtils.CreateEffectTable(BattleModel.BufferEffect.StatusAilmentPoison, "毒")],
            [new BattleModel.EnemyTribe { tribe = BattleModel.Tribe.PLANT, name = "植物" }],
            0.64f,
            ClassType.POWER
        );
        view.Execute(0.6f);
        view.AddBattleLog(new BattleModel.Log { message = "リオの攻撃力が上がった", name = "リオ", effectiveType = BattleModel.Log.EffectiveType.BuffToPlayer, bufferEffect = BattleModel.BufferEffect.BuffAttackUp });
        view.ShowSupporterTalkMessage("右から来るよ、気をつけて！", 1, 0f, () => { });
        view.Execute(0.1f);
        view.ShowEnemySkill("影の咆哮", 7);
    }

    public static EffectNumTable Effect(BattleModel.BufferEffect effect, string name) => GameFlowUtils.CreateEffectTable(effect, name);
}
