/*
 * Hands the view types of these screens to ComponentRegistry, one call for each type, and keeps no
 * state of its own.
 */
using Engine;

namespace Nemor;

/// <summary>The view classes of the mission screen, the gift box, the friend list and the market that content names.</summary>
public static class SocialComponents
{
    /// <summary>
    /// The list is kept by hand: nothing here scans for types, so a new view class that content
    /// names needs its own line. Because typeof is checked at build time, deleting a listed class
    /// breaks the build, while renaming one in code leaves the name held in content as it was.
    /// </summary>
    public static void Register()
    {
        ComponentRegistry.Register(typeof(MissionTopUIView));
        ComponentRegistry.Register(typeof(MissionInfo));
        ComponentRegistry.Register(typeof(MissionWeeklyReward));
        ComponentRegistry.Register(typeof(MissionInfoVirtualScrollView));
        ComponentRegistry.Register(typeof(GiftBoxUIView));
        ComponentRegistry.Register(typeof(GiftInfo));
        ComponentRegistry.Register(typeof(GiftBoxIconButtonFrame));
        ComponentRegistry.Register(typeof(GiftBoxVirtualScrollView));
        ComponentRegistry.Register(typeof(TokenShopUIView));
        ComponentRegistry.Register(typeof(TokenShopExchangeItem));
        ComponentRegistry.Register(typeof(TokenShopVirtualScrollView));
        ComponentRegistry.Register(typeof(ModalShopCompleteUIView));
        ComponentRegistry.Register(typeof(TipShopUIView));
        ComponentRegistry.Register(typeof(TipShopItem));
        ComponentRegistry.Register(typeof(TipShopVirtualScrollView));
        ComponentRegistry.Register(typeof(FriendUIView));
        ComponentRegistry.Register(typeof(FriendSupporterInfo));
        ComponentRegistry.Register(typeof(FriendVirtualScrollView));
        ComponentRegistry.Register(typeof(FriendPlayerSearchView));
    }
}
