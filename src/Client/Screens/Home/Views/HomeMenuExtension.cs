using System;
using System.Collections.Generic;
using Nemor;
using Nemor.ViewModel;

/// <summary>Fills the home menu's model from the store and the master tables.</summary>
public static class HomeMenuExtension
{
    /// <summary>Builds the banner list (left empty during the tutorial), then the numbers and badges.</summary>
    public static void Initialize(this HomeMenu model)
    {
        if (TutorialManager.instance.isCompleted)
            model.bannerList = OpenBanners(MasterHomeBannerExtension.GetInstance(), ServerTime.serverTime);
        model.Update();
    }

    /// <summary>The banners open at the time whose destination is open too, highest priority first.</summary>
    public static List<HomeMenu.Banner> OpenBanners(MasterHomeBanner table, DateTime utcDateTime)
    {
        var banners = new List<HomeMenu.Banner>();
        if (table is null)
            return banners;
        foreach (var row in table.FindActiveBanners(utcDateTime))
        {
            if (!IsOpenedTrasitionTarget(row, utcDateTime))
                continue;
            banners.Add(
                new HomeMenu.Banner
                {
                    // A picture the table's row leaves out reads as none: the banner then loads no picture.
                    assetName = row.ImagePath ?? "",
                    value = row.Value,
                    bannerType = (int)row.Type,
                }
            );
        }
        return banners;
    }

    /// <summary>Whether the lottery or event a banner leads to is open; banners of other kinds always are.</summary>
    public static bool IsOpenedTrasitionTarget(MasterHomeBannerRow masterHomeBanner, DateTime utcDateTime) =>
        masterHomeBanner.Type switch
        {
            BannerType.VEK_LOTTERY
            or BannerType.GEAR_LOTTERY
            or BannerType.REWARD_LOTTERY
            or BannerType.CHARACTER_LOTTERY => MasterLotteryExtension.IsOpen(masterHomeBanner.Value, utcDateTime),
            BannerType.EVENT
            or BannerType.WEEKLY_QUEST
            or BannerType.TIMELY_QUEST
            or BannerType.ABYSS
            or BannerType.COLOSSEO => MasterEventExtension.IsOpen(masterHomeBanner.Value, utcDateTime, true),
            _ => true,
        };

    /// <summary>Takes the purses, the badge numbers and the shop's look from the store.</summary>
    public static void Update(this HomeMenu model)
    {
        var data = GameData.instance;
        // A player who has never bought or been granted gems has no balance stored yet: none held.
        model.numGem = data.balance is null ? 0 : data.balance.charge + data.balance.free;
        model.numGift = GameDataUtils.GetGiftBadgeNum();
        model.numMission = GameDataUtils.GetMissionBadgeNum();
        model.shopButtonType = GameDataUtils.GetShopBadge();
        model.numInfo = GameDataUtils.GetAnnouncementBadgeNum();
    }

    public static void UpdatePlayerInfo(this HomeMenu model)
    {
        model.UpdatePlayerInfo(GameData.instance.player);
        model.Update();
    }

    /// <summary>The name, title, emblem, rank with its progress and Crenn of a player record; none changes nothing.</summary>
    public static void UpdatePlayerInfo(this HomeMenu model, PlayerStruct player)
    {
        // Before the first answer that carries the player the store holds none; the model keeps what it shows.
        if (player is null)
            return;
        model.textPlayerName = player.name;
        model.textPlayerTitle = ModalProfileExtension.TitleName(player.master_title_id);
        model.emblemAssetString = ModalProfileExtension.EmblemImage(player.master_emblem_id);
        model.numRank = player.rank;
        model.numCrenn = player.crenn;
        model.perExp = ModalProfileExtension.RankProgress(player);
    }
}
