namespace Server.Tests.Support;

/// <summary>
/// A small world of master rows: two tutorial steps, a two-day login bonus, a first quest with three enemies that
/// always drop, two missions and a first-clear reward, and a second quest that opens once the first is cleared.
/// </summary>
static class Tables
{
    public const uint FirstQuest = 10;
    public const uint SecondQuest = 11;
    public const uint StoryQuest = 12;
    public const uint DailyQuest = 13;
    public const uint RewardQuest = 14;
    public const uint ItemQuest = 15;
    public const uint PartyMissionQuest = 16;
    public const uint RankingEvent = 70;
    public const uint StoryEvent = 71;
    public const uint EventPointsPerClear = 25;
    public const int PointRewardGems = 50;
    public const uint PointRewardItem = 2;
    public const int PointRewardItems = 10;
    public const int PointRewardCrenn = 9;
    public const uint CollectMission = 800;
    public const uint ChainedMission = 801;
    public const uint SupporterDaily = 900;
    public const uint AllDaily = 901;
    public const uint BoostItem = 500;
    public const uint ContinueItem = 501;
    public const int DropCrenn = 7;
    public const int ClearCrenn = 100;
    public const int StoryCrenn = 333;
    public const int FirstClearGems = 50;
    public const int MissionCrenn = 1;
    public const int LoginCrenn = 5000;
    public const int ContinueGems = 50;
    public const int FollowsAtRankOne = 2;
    public const int BoostGems = 10;
    public const string Package = "pack_once";
    public const string Pass = "pass_lantern";
    public const int PassDays = 30;
    public const int PassGemsADay = 40;
    public const uint VekBoxItem = 508;
    public const uint GearBoxItem = 509;
    public const int BoxUnit = 5;
    public const int BoxCeiling = 112;
    public const int ExpandGems = 30;
    public const int MaxTip = 99999;

    /// <summary>The player parameters of the box tests; the world itself has none, so nothing is capped there.</summary>
    public const string PlayerParameter = "id,max_vek,max_gear,max_crenn,max_tip\n1,112,112,999999999,99999\n";

    static readonly Dictionary<string, string> Files = new()
    {
        ["Tutorial"] = "id,master_quest_id,quest_level\nBATTLE_1,0,0\nSCENARIO_1,0,0\nOPENING,0,0\n",
        ["LoginBonus"] = "id,type,category\n1,GENERAL,NORMAL_SINGLE\n",
        ["LoginBonusLap"] = "id,master_login_bonus_id,start_lap,end_lap\n1,1,1,1\n",
        ["LoginBonusLapDetail"] =
            "id,master_login_bonus_lap_id,day_count,master_login_bonus_reward_id\n1,1,1,1\n2,1,2,2\n",
        ["LoginBonusReward"] = $"id,number,type,value,level,amount\n1,1,CRENN,0,0,{LoginCrenn}\n2,1,GEM,0,0,10\n",
        ["Quest"] =
            "master_chapter_id,number,id,category\n1,1,10,BATTLE\n1,2,11,BATTLE\n1,3,12,SCENE\n"
            + "2,1,13,BATTLE\n2,2,14,BATTLE\n2,3,15,BATTLE\n2,4,16,BATTLE\n",
        ["QuestLevel"] =
            "master_quest_id,quest_level,master_quest_mission_id,s_rank_time,a_rank_time,b_rank_time,clear_rank_point,"
            + "clear_character_exp,clear_crenn,first_clear_master_common_reward_id,max_continue_count,play_limit_type,"
            + "limit_count\n"
            + $"10,1,300,60,120,180,10,30,{ClearCrenn},200,2,NONE,0\n11,1,0,0,0,0,10,30,{ClearCrenn},0,0,,\n"
            + "12,1,0,0,0,0,0,0,0,202,0,,\n13,1,0,0,0,0,0,0,0,201,0,CLEAR_PER_DAY,1\n14,1,0,0,0,0,0,0,0,0,0,,\n"
            + "15,1,0,0,0,0,0,0,0,0,0,,\n16,1,301,0,0,0,0,0,0,0,0,,\n",
        ["QuestAppearance"] =
            "master_quest_id,quest_level,type,target_master_quest_id,target_quest_level,value\n"
            + "11,1,CLEAR_COUNT,10,1,1\n14,1,REWARD,0,0,0\n13,1,INVALID,0,0,0\n",
        ["QuestCondition"] = $"master_quest_id,number,type,value,amount\n{ItemQuest},1,ITEM,{ContinueItem},1\n",
        ["Event"] = $"id,number,type\n{RankingEvent},1,RANKING\n{StoryEvent},1,GENERAL\n",
        ["EventPoint"] = $"master_event_id,master_quest_id,amount\n{RankingEvent},{DailyQuest},{EventPointsPerClear}\n",
        // The first clear reaches 25 points, the second 50 and the run of 50 and 75, the third 75.
        ["EventPointRewardSetting"] =
            "master_event_id,number,amount,master_event_point_reward_id,repeat_count,repeat_interval\n"
            + $"{RankingEvent},1,{EventPointsPerClear},700,0,0\n{RankingEvent},2,50,701,1,25\n",
        ["EventPointReward"] =
            $"id,number,type,value,level,amount\n700,1,GEM,0,0,{PointRewardGems}\n"
            + $"700,2,ITEM,{PointRewardItem},0,{PointRewardItems}\n701,1,CRENN,0,0,{PointRewardCrenn}\n",
        ["Mission"] =
            "id,type,value,parent_master_mission_id\n"
            + $"{CollectMission},CHARACTER_COLLECT,5,0\n{ChainedMission},QUEST_CLEAR,1,{CollectMission}\n",
        ["DailyMission"] = $"id,type\n{SupporterDaily},QUEST_CLEAR_WITH_SUPPORTER\n{AllDaily},MISSION_ALL_COMPLETE\n",
        ["QuestMission"] =
            "id,number,type,compare_type,value,master_quest_mission_reward_id\n"
            + "300,1,TIME,LESS_THAN_OR_EQUAL,60,400\n300,2,COMPLETE_MISSION,,0,400\n"
            + "301,1,CHARACTER,,2,0\n301,2,CHARACTER,,77,0\n301,3,CHARACTER_GENDER,,2,0\n"
            + "301,4,ALL_CHARACTER_DAMAGE,,0,0\n301,5,DAMAGE_GIMMICK_COUNT,,3,0\n301,6,VEK_ATTRIBUTES,,2,0\n"
            + "301,7,VEK_ATTRIBUTES,,3,0\n",
        ["VEK"] =
            "id,attributes,category,master_vek_rarity_id,master_vek_level_id\n1,FIRE,NORMAL,1,1\n2,FIRE,NORMAL,1,1\n"
            + "3,FIRE,NORMAL,1,1\n4,FIRE,NORMAL,1,1\n10,FIRE,NORMAL,1,1\n11,FIRE,NORMAL,1,1\n20,FIRE,NORMAL,4,1\n"
            + "21,FIRE,REINFORCE,1,1\n22,FIRE,NORMAL,1,1\n",
        ["VEKRarity"] = "id,rarity,gain_tip,sell_gain_crenn\n1,1,5,100\n4,4,60,3000\n",
        ["VEKLevel"] = "id,vek_level,sell_gain_crenn\n1,1,20\n1,2,40\n",
        ["Gear"] = "id,category,master_gear_rarity_id,master_gear_level_id\n1,normal,1,1\n2,normal,1,1\n7,normal,1,1\n",
        ["GearRarity"] = "id,rarity,gain_tip,sell_gain_crenn\n1,1,5,80\n",
        ["GearLevel"] = "id,gear_level,sell_gain_crenn\n1,1,15\n",
        ["QuestMissionReward"] = $"id,number,type,value,level,amount\n400,1,CRENN,0,0,{MissionCrenn}\n",
        ["QuestPartyIn"] = "master_quest_id,quest_level,master_quest_party_in_reward_id\n12,1,600\n",
        ["QuestPartyInReward"] = "id,number,type,value,level,amount\n600,1,CHARACTER,9,1,1\n",
        ["StageEnemy"] =
            "master_quest_id,quest_level,id,master_drop_id\n10,1,1001,1\n10,1,1002,1\n10,1,1003,0\n11,1,1101,0\n",
        ["StageGimmick"] = "master_quest_id,quest_level,id,master_drop_id\n",
        ["Drop"] = "id,number,priority,master_drop_reward_id,ratio\n1,1,1,100,10000\n",
        ["DropReward"] = $"id,number,type,value,level,amount\n100,1,CRENN,0,0,{DropCrenn}\n",
        ["CommonReward"] =
            $"id,number,type,value,level,amount\n200,1,GEM,0,0,{FirstClearGems}\n201,1,ITEM,{ContinueItem},1,1\n"
            + $"202,1,CRENN,0,0,{StoryCrenn}\n",
        ["StoreProduct"] =
            "product_id,name,product_type,paid_gem,bonus_gem,limited_count,amenity_label,valid_days,ticket_issuing_gem\n"
            + "gem_060,ジェム 60個,0,60,0,0,,0,0\ngem_300,ジェム 300個,0,300,20,0,,0,0\n"
            + "gem_980,ジェム 980個,0,980,120,0,,0,0\ngem_2600,ジェム 2600個,0,2600,400,0,,0,0\n"
            + $"{Package},パック,0,300,300,1,,0,0\n{Pass},パス,1,0,0,0,lantern,{PassDays},{PassGemsADay}\n",
        ["GemCost"] =
            $"type,amount\nCONTINUE,{ContinueGems}\nBOOST_EXP,{BoostGems}\n"
            + $"EXPAND_VEK,{ExpandGems}\nEXPAND_GEAR,{ExpandGems}\n",
        ["Item"] =
            "id,category,value,sell_gain_tip,sell_gain_crenn\n1,CHARACTER_EXP_SMALL,100,1,50\n2,CHARACTER_EXP_MEDIUM,500,3,200\n"
            + "8,VEK_BOX_EXPAND,5,0,0\n500,BOOST_EXP,1,0,0\n501,CONTINUE,1,0,0\n"
            + $"502,CHARACTER_EXP_SMALL,100,1,50\n503,CHARACTER_LIMIT_BREAK,0,0,0\n"
            + $"{VekBoxItem},VEK_BOX_EXPAND,{BoxUnit},0,0\n{GearBoxItem},GEAR_BOX_EXPAND,{BoxUnit},0,0\n",
        ["PlayerRank"] = $"rank,necessary_rank_point,max_follow\n1,0,{FollowsAtRankOne}\n2,10,3\n",
        ["Character"] =
            "id,master_character_level_id,max_character_level,gender\n1,1,80,FEMALE\n2,1,80,FEMALE\n3,1,80,FEMALE\n",
        ["CharacterLevel"] = "id,character_level,necessary_exp\n1,1,0\n1,2,22\n",
        ["CharacterVariation"] = "id,master_character_id\n2,1\n4,3\n",
    };

    /// <summary>The number of rows of one of the world's tables.</summary>
    public static int RowCount(string table) => Files[table].TrimEnd('\n').Split('\n').Length - 1;

    /// <summary>Writes the tables, those of <paramref name="replaced"/> in place of the world's own or beside them.</summary>
    public static string WriteTo(string folder, IReadOnlyDictionary<string, string>? replaced = null)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, text) in Files)
            File.WriteAllText(Path.Combine(folder, name + ".csv"), replaced?.GetValueOrDefault(name) ?? text);
        foreach (var (name, text) in replaced ?? new Dictionary<string, string>())
            if (!Files.ContainsKey(name))
                File.WriteAllText(Path.Combine(folder, name + ".csv"), text);
        // A table the small world lacks is written as given.
        foreach (var (name, text) in replaced ?? new Dictionary<string, string>())
            if (!Files.ContainsKey(name))
                File.WriteAllText(Path.Combine(folder, name + ".csv"), text);
        return folder;
    }
}
