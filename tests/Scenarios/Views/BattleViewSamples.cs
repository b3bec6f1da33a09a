/*
 * Sample data for the battle's screens, in two static classes that keep no state between calls.
 * The Fill methods take a view that already exists and write fixed values into its viewModel, with
 * callbacks that do nothing or return true, so that buttons can be pressed with no battle behind
 * them. The cockpit needs two steps: FillCockpit supplies party, supporter and callbacks, and
 * StageCockpit later drives the view's own methods as a fight would. The result pages tell one
 * story, so times, scores and points agree across methods and should be changed together.
 */
using Nemor.ViewModel;
using AttackType = Nemor.ViewModel.ViewModel.AttackType;
using BattleModel = Nemor.ViewModel.Battle;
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
    /// <summary>
    /// Gives a hero just the fields listed here, with the level fixed at 24. The modelName stays
    /// unset, unlike the characters that FillFollow, FillResult and FillRanking build for
    /// themselves.
    /// </summary>
    private static Character Hero(
        uint id,
        string asset,
        string shortName,
        string subName,
        int rarity,
        AttackType attack,
        ClassType cls
    ) =>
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

    /// <summary>
    /// Copies the weapon tuples into the member's existing veks array from slot 0. The loop stops
    /// at the shorter of the two lengths, so surplus tuples are dropped without an error and slots
    /// with no tuple keep what PartyMember put there. Rarity 3 and level 10 are the same for each
    /// weapon.
    /// </summary>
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

    /// <summary>
    /// Writes only to the model and calls nothing on the view, so it can run before the cockpit is
    /// initialized. StageCockpit relies on the three members placed here.
    /// </summary>
    public static void FillCockpit(BattleUIView view)
    {
        var model = view.viewModel;
        // The party sits at indexes 1 to 3, and index 0 is left as the model made it. StageCockpit
        // passes the same 1, 2 and 3 to the player info calls, so moving a member means changing
        // both methods. The last tuple still creates a VEK, with id 0 and cost 0, whereas the
        // other two members pass one tuple and leave their later slots untouched.
        model.members[1] = Member(
            Hero(101, "ch101", "リオ", "灯守", 4, AttackType.SLASHING, ClassType.POWER),
            (1, 20, "灯守の剣"),
            (2, 35, "朝焼けの刃"),
            (0, 0, "")
        );
        model.members[2] = Member(
            Hero(102, "ch102", "ミレイ", "見習い", 3, AttackType.MAGIC, ClassType.WISDOM),
            (3, 25, "星の杖")
        );
        model.members[3] = Member(
            Hero(103, "ch103", "カイ", "", 5, AttackType.SHOOTING, ClassType.TECHNIQUE),
            (4, 30, "遠灯の弓")
        );
        model.supporter.Character = Hero(104, "ch104", "ノア", "旅人", 4, AttackType.BLOW, ClassType.BODY);
        model.enemyAssetStrings = ["en001", "en002"];
        // The callbacks with a result all return true, so a press is reported as accepted although
        // nothing happens behind it.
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
        // Player 1 is the active one here, while 2 and 3 go to the two reserve places below; these
        // are the indexes filled by FillCockpit.
        view.SetPlayerInfo(1, false, false);
        // Gauge and text are set separately and nothing here derives one from the other, so they
        // must be kept in step by hand: 1,284 / 1,780 is about 0.72, and 55 / 100 is 0.55.
        view.SetActivePlayerHP(0.72f);
        view.SetActivePlayerMP(0.55f);
        view.SetPlayerHPText("1,284 / 1,780");
        view.SetPlayerMPText("55 / 100");
        // The same 55 MP as in the text above. The active member's weapons cost 20, 35 and 0, so
        // 55 covers each of them.
        view.SetActiveVeksByMP(55f, 0f);
        view.SetReservePlayer1Info(2, 0.9f, 0.4f);
        view.SetReservePlayer2Info(3, 0.35f, 0.8f);
        view.SetReservePlayer1Active(true);
        view.SetReservePlayer2Active(true);
        view.SetTimeString(2, 41);
        view.SetForceLevelup(3);
        view.SetComboNumber(27, false);
        view.SetActiveCombo(true);
        // The 7 is passed again to ShowEnemySkill at the end, so that the skill belongs to the
        // enemy locked here. The asset en001 is also the first entry of enemyAssetStrings, and the
        // slashing weak point matches the active hero's attack type.
        view.ReserveTargetLockOn(
            7,
            "森の影喰い",
            "en001",
            false,
            [
                new WeakPoint { weakPointType = WeakPointType.ATTIBUTE_TYPE_FIRE },
                new WeakPoint { weakPointType = WeakPointType.ATTACK_TYPE_SLASHING },
            ],
            [GameFlowUtils.CreateEffectTable(BattleModel.BufferEffect.StatusAilmentPoison, "毒")],
            [new BattleModel.EnemyTribe { tribe = BattleModel.Tribe.PLANT, name = "植物" }],
            0.64f,
            ClassType.POWER
        );
        // Execute is called by hand, here between the lock-on request and the battle log, and once
        // more between the supporter's talk and the enemy's skill. Keep these calls in their
        // places when adding to the scene, as they are part of the staged sequence.
        view.Execute(0.6f);
        view.AddBattleLog(
            new BattleModel.Log
            {
                message = "リオの攻撃力が上がった",
                name = "リオ",
                effectiveType = BattleModel.Log.EffectiveType.BuffToPlayer,
                bufferEffect = BattleModel.BufferEffect.BuffAttackUp,
            }
        );
        view.ShowSupporterTalkMessage("右から来るよ、気をつけて！", 1, 0f, () => { });
        view.Execute(0.1f);
        view.ShowEnemySkill("影の咆哮", 7);
    }

    /// <summary>
    /// Gives other samples the same kind of effect entry that StageCockpit builds for the poison on
    /// the locked enemy.
    /// </summary>
    public static EffectNumTable Effect(BattleModel.BufferEffect effect, string name) =>
        GameFlowUtils.CreateEffectTable(effect, name);
}

/// <summary>Sample models of the battle's dialogs and result pages.</summary>
public static class BattleResultSamples
{
    /// <summary>
    /// Builds a new Scene at each call, so the pause menu and the result never share one. The time
    /// ranks join without a gap: S ends at 179 and A runs from 180 to 299, so a change to one limit
    /// has to move its neighbour.
    /// </summary>
    private static Scene Quest() =>
        new()
        {
            isMainStory = true,
            chapterNumber = 2,
            sceneNumber = 5,
            level = 1,
            name = "霧の森の灯台",
            clearConditionText = "森の影喰いをすべて倒す",
            timeRankSTo = 179,
            timeRankAFrom = 180,
            timeRankATo = 299,
            missions =
            [
                new()
                {
                    // The three missions differ in their flags: this one is cleared, the next is
                    // cleared and achieved, and the last has neither. That gives a view three
                    // mission states to draw from one quest.
                    name = "3分以内にクリア",
                    itemAmount = 50,
                    isCleared = true,
                },
                new()
                {
                    name = "誰も倒れずにクリア",
                    itemAmount = 1,
                    isCleared = true,
                    isAchieved = true,
                },
                new() { name = "奥義でとどめを刺す", itemAmount = 30 },
            ],
        };

    public static void FillPause(BattlePauseUIView view)
    {
        var model = view.viewModel;
        model.scene = Quest();
        model.crenn = 1250;
        model.vekAmount = 2;
        model.gearAmount = 1;
        model.itemAmount = 4;
        // The event point amount below is paired with this flag; set both when changing whether
        // the pause menu has event points.
        model.isEP = true;
        model.epAmount = 320;
        model.actClosePauseButton = () => { };
        model.actResign = () => { };
        model.actRestart = () => { };
    }

    public static void FillContinue(BattleContinueUIView view)
    {
        var model = view.viewModel;
        model.consumeItemType = BattleContinue.ConsumeItemType.Gem;
        // The price of 50 is well within the 320 held, so this is an offer the player can afford,
        // with 270 left after paying.
        model.consumeItemAmount = 50;
        model.possessionItemAmout = 320;
        model.containableAmount = 2;
        model.assetString = "gem";
        model.actContinueReborn = () => { };
        model.actResign = () => { };
    }

    public static void FillFollow(BattleModalFollowUIView view)
    {
        var model = view.viewModel;
        model.followAmount = 12;
        model.followCapAmount = 30;
        model.supporterList =
        [
            new()
            {
                // The two supporters differ in their relation to the player: this one has
                // isFollower set, the next has hasFirstCoopPlay instead.
                PlayerId = 2,
                Name = "ハル",
                Title = "灯をつなぐ者",
                Rank = 18,
                Comment = "よろしく！",
                isFollower = true,
                Character = new Character
                {
                    assetString = "ch104",
                    modelName = "ch104",
                    attackType = AttackType.MAGIC,
                    classType = ClassType.WISDOM,
                    rarity = 4,
                    level = 30,
                },
            },
            new()
            {
                PlayerId = 3,
                Name = "ソラ",
                Title = "旅の剣士",
                Rank = 9,
                Comment = "また一緒に行こう",
                hasFirstCoopPlay = true,
                Character = new Character
                {
                    assetString = "ch105",
                    modelName = "ch105",
                    attackType = AttackType.MAGIC,
                    classType = ClassType.WISDOM,
                    rarity = 3,
                    level = 22,
                },
            },
        ];
        model.actReturn = () => { };
        model.actFollow = _ => { };
    }

    public static void FillResult(BattleResultUIView view)
    {
        var model = view.viewModel;
        model.scene = Quest();
        // 152 seconds is below the S limit of 179 in Quest, which is why the rank is S and the
        // three-minute mission counts as cleared. The rank is written by hand, so a slower time
        // needs a new rank too. FillRanking prints the same time as 02 : 32.
        model.timeClear = 152;
        model.rank = Nemor.QuestClearRank.RANK_S;
        model.missionComplete = new QuestMission { itemAmount = 100 };
        model.numGetCrenn = 1840;
        model.boostCrenn.crennRatio = 2;
        model.dropItems =
        [
            new DropItem { itemType = DropItem.ItemType.Item, rarityTypeName = "lamp" },
            new DropItem { itemType = DropItem.ItemType.Item, rarityTypeName = "gem" },
            new DropItem { itemType = DropItem.ItemType.Item, rarityTypeName = "coin" },
        ];
        model.numGetRankPt = 120;
        model.numGetExp = 860;
        model.playerBefore.rank = 12;
        // Gauge values count whole bars: going from 0.6 to 1.3 passes the full mark at 1 and ends
        // 0.3 into the next bar, which makes this a rank-up.
        model.rankGaugeBefore = 0.6f;
        model.rankGaugeAfter = 1.3f;
        model.characterListBefore =
        [
            new Character
            {
                shortName = "リオ",
                subName = "灯守",
                assetString = "ch101",
                modelName = "ch101",
                attackType = AttackType.SLASHING,
                classType = ClassType.POWER,
                rarity = 4,
                level = 23,
            },
            new Character
            {
                shortName = "ミレイ",
                subName = "見習い",
                assetString = "ch102",
                modelName = "ch102",
                attackType = AttackType.MAGIC,
                classType = ClassType.WISDOM,
                rarity = 3,
                level = 19,
            },
        ];
        // Taken from the list just filled, so this must stay below it. Both sides then have the
        // same characters at levels 23 and 19, and the growth lies in the gauges alone.
        model.characterListAfter = model.characterListBefore;
        // The entries follow the order of the character list. The first character goes from 0.4 to
        // 0.9 and stays within one bar; the second goes from 0.8 to 1.5 and passes a full one.
        model.expGaugeListBefore = [0.4f, 0.8f];
        model.expGaugeListAfter = [0.9f, 1.5f];
        // Runs last so that the view initializes from a complete model; put new model values above
        // this call.
        view.InitializeData();
    }

    public static void FillRanking(BattleResultRankingUIView view)
    {
        var model = view.viewModel;
        model.textAppliedDamage = "48,210";
        model.textAppliedDamageOption = "×1.2";
        model.textTakenDamage = "-3,100";
        model.textAppliedMaxDamage = "6,540";
        model.textMaxCombo = "2,700";
        model.numTechnicalScore = 54350;
        model.textClearTime = "02 : 32";
        model.numTimeScore = 12000;
        // The total is not computed here: 54350 technical plus 12000 time gives 66350, the score
        // that the player's new ranking entry below has to repeat.
        model.numTotal = 66350;
        model.isHighScore = true;
        model.isRankIn = true;
        // The player climbs from place 14 with 41200 to place 6 with 66350, in line with the high
        // score and rank-in flags above.
        model.rankDataPlayerBefore = Rank(14, 41200, "リオ", "灯をともす者", 18);
        model.rankDataPlayerAfter = Rank(6, 66350, "リオ", "灯をともす者", 18);
        model.rankDataPlayerAfter.characters =
        [
            new Character
            {
                shortName = "リオ",
                subName = "灯守",
                assetString = "ch101",
                modelName = "ch101",
                rarity = 4,
                attackType = AttackType.SLASHING,
                classType = ClassType.POWER,
                level = 23,
            },
            new Character
            {
                shortName = "ミレイ",
                subName = "見習い",
                assetString = "ch102",
                modelName = "ch102",
                rarity = 3,
                attackType = AttackType.MAGIC,
                classType = ClassType.WISDOM,
                level = 19,
                classNumber = 1,
            },
        ];
        // Reads the list assigned to the new entry just above, so it has to come after that
        // assignment; the old and new entries then show the same party.
        model.rankDataPlayerBefore.characters = model.rankDataPlayerAfter.characters;
        // The rival's 60000 lies between the player's old and new scores, so place 7, right behind
        // the player's new place 6, is consistent. This entry has three characters against the
        // player's two, which shows the row at another length.
        model.rankDataOther = Rank(7, 60000, "ソウヤ", "", 22);
        model.rankDataOther.characters =
        [
            new Character
            {
                shortName = "ミレイ",
                assetString = "ch102",
                modelName = "ch102",
                rarity = 3,
                attackType = AttackType.MAGIC,
                classType = ClassType.WISDOM,
                level = 30,
            },
            new Character
            {
                shortName = "リオ",
                assetString = "ch101",
                modelName = "ch101",
                rarity = 4,
                attackType = AttackType.SLASHING,
                classType = ClassType.POWER,
                level = 27,
            },
            new Character
            {
                shortName = "ミレイ",
                assetString = "ch102",
                modelName = "ch102",
                rarity = 3,
                attackType = AttackType.MAGIC,
                classType = ClassType.WISDOM,
                level = 25,
            },
        ];
        model.actTouchScreen = () => { };
    }

    /// <summary>
    /// Leaves the characters unset; FillRanking assigns them after each call.
    /// </summary>
    private static ModalRankList.RankData Rank(int rank, long score, string name, string title, int playerRank) =>
        new()
        {
            numEventRank = rank,
            numEventScore = score,
            textPlayerName = name,
            textPlayerTitle = title,
            numPlayerRank = playerRank,
        };

    public static void FillEventPoint(BattleEventPointUIView view)
    {
        var model = view.viewModel;
        // The sums are worked out by hand: 200 for the clear plus 120 for the drops is 320, and
        // the 700 held before, as in the reward below, brings the total to 1020.
        model.numGetClear = 200;
        model.numGetDrop = 120;
        model.numGetTotal = 320;
        model.numTotal = 1020;
        model.rewards =
        [
            new BattleEventPoint.Reward
            {
                // The bar spans 500 to 1000, so it starts two fifths along at 700 and ends full.
                // The after value stops at the bar's maximum of 1000 although the total is 1020.
                numEpBefore = 700,
                numEpAfter = 1000,
                numEpMin = 500,
                numEpMax = 1000,
                textRewardName = "灯火石×5",
            },
        ];
        // Writes into the rewardItem that a Reward already has on creation, since the initializer
        // above sets none.
        model.rewards[0].rewardItem.assetString = "lamp";
        model.actTouchScreen = () => { };
    }

    public static void FillClearReward(BattleOverlayClearRewardUIView view)
    {
        var model = view.viewModel;
        model.rewardType = ViewModel.IconButtonType.Item;
        // The amount of 5 is held by the item itself, whereas FillEventReward gives name and
        // amount as separate model fields.
        model.getItem = new Item
        {
            name = "灯火石",
            assetString = "lamp",
            number = 5,
        };
        model.actTouchScreen = () => { };
    }

    public static void FillEventReward(BattleEventRewardUIView view)
    {
        var model = view.viewModel;
        model.rewardType = ViewModel.IconButtonType.Item;
        model.rewardItem = new Item { name = "灯火石", assetString = "lamp" };
        // This view's model has its own name and amount, so the text repeats the item's name and
        // must be changed along with it.
        model.textRewardName = "灯火石";
        model.numReward = 3;
        model.actTouchScreen = () => { };
    }

    public static void FillDressGet(BattleOverlayDressGetUIView view)
    {
        var model = view.viewModel;
        model.characterAssetString = "ch101";
        model.characterName = "リオ";
        model.dressName = "夜明けの外套";
        model.actTouchScreen = () => { };
    }

    public static void FillPartyIn(BattleOverlayPartyInUIView view)
    {
        var model = view.viewModel;
        // The character is given by asset string and name rather than as a Character object, as in
        // FillDressGet. The skill flag and both amounts below are set too, so the parts of the
        // view that use them have data.
        model.characterAssetString = "ch103";
        model.characterName = "カイ[遠灯]";
        model.classNumber = 2;
        model.classNumberGet = 1;
        model.hasPersonalSkill = true;
        model.numGetTip = 10;
        model.actTouchScreen = () => { };
    }
}
