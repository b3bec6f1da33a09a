/*
 * Registers the shop's dialogs, rows, lists and toasts with the component registry in a single
 * call. The types are listed one by one, so a new view class that content names needs its own line
 * here.
 */
using Engine;

namespace Nemor;

/// <summary>The view classes of the gem shop and its purchase flow that content names.</summary>
public static class ShopComponents
{
    /// <summary>
    /// Naming the classes by typeof ties the list to the code: renaming or removing a class without
    /// changing its line stops the build.
    /// </summary>
    public static void Register()
    {
        ComponentRegistry.Register(typeof(ModalHCShopUIView));
        ComponentRegistry.Register(typeof(ModalHCShopItem));
        ComponentRegistry.Register(typeof(ModalHCShopPremiumPass));
        ComponentRegistry.Register(typeof(ModalHCShopPremiumShopView));
        // A virtual list is registered in its own right, beside the dialogs and items.
        ComponentRegistry.Register(typeof(HCShopVirtualScrollView));
        ComponentRegistry.Register(typeof(ModalShopConfirmUIView));
        ComponentRegistry.Register(typeof(ModalHCShopConfirmAgeUIView));
        ComponentRegistry.Register(typeof(ModalHCShopRegisterBirthUIView));
        ComponentRegistry.Register(typeof(ModalHCShopParentalConsentUIView));
        ComponentRegistry.Register(typeof(ModalHCShopConfirmPurchaseLimitUIView));
        ComponentRegistry.Register(typeof(ModalHCShopExcessPurchaseLimitUIView));
        ComponentRegistry.Register(typeof(ModalHCShopBackgroundUIView));
        ComponentRegistry.Register(typeof(ModalAgeCategoryUIView));
        ComponentRegistry.Register(typeof(ModalAgeCategoryRegisterUIView));
        ComponentRegistry.Register(typeof(ModalAgeCategoryRegisterConfirmUIView));
        // The history dialog holds its row template as a ModalGemHistoryCell, so these two
        // registrations belong together.
        ComponentRegistry.Register(typeof(ModalGemHistoryUIView));
        ComponentRegistry.Register(typeof(ModalGemHistoryCell));
        ComponentRegistry.Register(typeof(GemHistoryVirtualScrollView));
        ComponentRegistry.Register(typeof(ModalPremiumPassDetailUIView));
        // The mission toasts come with the game's shared dialogs.
        ComponentRegistry.Register(typeof(MissionToastUIView));
        ComponentRegistry.Register(typeof(MissionToastMotion));
    }
}
