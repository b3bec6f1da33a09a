using System;

namespace Nemor;

/// <summary>
/// Loads the templates of the purchase flow's two menu-side views (the shop's backdrop and the age question) once,
/// when the game starts, and sets each view's class-wide original. A view already loaded is not loaded again; the
/// templates stay for the life of the process. The game machine loads the purchase dialogs themselves.
/// </summary>
public static class ShopViewLoaders
{
    private static readonly LastingViewTemplates templates = new();

    public static void Load(SynchronizingObject so, Action<Exception> onFatal)
    {
        templates.Load(
            so,
            onFatal,
            () => ModalHCShopBackgroundUIView.original,
            v => ModalHCShopBackgroundUIView.original = v
        );
        templates.Load(so, onFatal, () => ModalAgeCategoryUIView.original, v => ModalAgeCategoryUIView.original = v);
    }
}
