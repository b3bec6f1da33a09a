using System;

namespace Nemor;

/// <summary>
/// Loads the templates of the purchase flow's views once, when the game starts, and sets each view's class-wide
/// original. A view already loaded is not loaded again; the templates stay for the life of the process.
/// </summary>
public static class ShopViewLoaders
{
    private static readonly LastingViewTemplates templates = new();

    public static void Load(SynchronizingObject so, Action<Exception> onFatal)
    {
        Load(so, onFatal, () => ModalHCShopUIView.original, v => ModalHCShopUIView.original = v);
        Load(so, onFatal, () => ModalShopConfirmUIView.original, v => ModalShopConfirmUIView.original = v);
        Load(so, onFatal, () => ModalHCShopConfirmAgeUIView.original, v => ModalHCShopConfirmAgeUIView.original = v);
        Load(
            so,
            onFatal,
            () => ModalHCShopRegisterBirthUIView.original,
            v => ModalHCShopRegisterBirthUIView.original = v
        );
        Load(
            so,
            onFatal,
            () => ModalHCShopParentalConsentUIView.original,
            v => ModalHCShopParentalConsentUIView.original = v
        );
        Load(
            so,
            onFatal,
            () => ModalHCShopConfirmPurchaseLimitUIView.original,
            v => ModalHCShopConfirmPurchaseLimitUIView.original = v
        );
        Load(
            so,
            onFatal,
            () => ModalHCShopExcessPurchaseLimitUIView.original,
            v => ModalHCShopExcessPurchaseLimitUIView.original = v
        );
        Load(so, onFatal, () => ModalHCShopBackgroundUIView.original, v => ModalHCShopBackgroundUIView.original = v);
        Load(so, onFatal, () => ModalAgeCategoryUIView.original, v => ModalAgeCategoryUIView.original = v);
        Load(so, onFatal, () => ModalGemHistoryUIView.original, v => ModalGemHistoryUIView.original = v);
        Load(so, onFatal, () => ModalPremiumPassDetailUIView.original, v => ModalPremiumPassDetailUIView.original = v);
        Load(so, onFatal, () => ModalWebViewUIView.original, v => ModalWebViewUIView.original = v);
        Load(so, onFatal, () => MissionToastUIView.original, v => MissionToastUIView.original = v);
        Load(so, onFatal, () => ModalBoostGemShortageUIView.original, v => ModalBoostGemShortageUIView.original = v);
    }

    private static void Load<T>(SynchronizingObject so, Action<Exception> onFatal, Func<T> held, Action<T> set)
        where T : UIView => templates.Load(so, onFatal, held, set);
}
