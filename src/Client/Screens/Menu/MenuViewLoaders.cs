/*
 * Requests the template of each menu modal through one shared LastingViewTemplates. The public
 * Load pairs each view class with a getter and a setter for its static original, and the private
 * generic Load forwards the pair. The results land in those static properties, which the views'
 * own code reads later.
 */
using System;

namespace Nemor;

/// <summary>
/// Loads the templates of the menu layer's views, with their sound banks, and sets each view's class-wide original.
/// A view already loaded is not loaded again; the templates stay for the life of the process, like the bars'.
/// </summary>
public static class MenuViewLoaders
{
    /// <summary>
    /// Static, so repeated calls to Load go through the same holder instead of starting with a
    /// fresh one.
    /// </summary>
    private static readonly LastingViewTemplates templates = new();

    /// <summary>
    /// Returns no handle or result, so a caller can't take the return itself as a sign that the
    /// originals are set. The same onFatal goes with each request; only the exception can tell
    /// which one failed. A new modal needs its own entry here.
    /// </summary>
    public static void Load(SynchronizingObject so, Action<Exception> onFatal)
    {
        Load<ModalMenuUIView>(so, onFatal, () => ModalMenuUIView.original, v => ModalMenuUIView.original = v);
        Load<ModalConfigUIView>(so, onFatal, () => ModalConfigUIView.original, v => ModalConfigUIView.original = v);
        Load<ModalProfileUIView>(so, onFatal, () => ModalProfileUIView.original, v => ModalProfileUIView.original = v);
        Load<ModalPlayerNameUIView>(
            so,
            onFatal,
            () => ModalPlayerNameUIView.original,
            v => ModalPlayerNameUIView.original = v
        );
        Load<ModalCommentUIView>(so, onFatal, () => ModalCommentUIView.original, v => ModalCommentUIView.original = v);
        Load<ModalPlayerEmblemUIView>(
            so,
            onFatal,
            () => ModalPlayerEmblemUIView.original,
            v => ModalPlayerEmblemUIView.original = v
        );
        Load<ModalPlayerTitleUIView>(
            so,
            onFatal,
            () => ModalPlayerTitleUIView.original,
            v => ModalPlayerTitleUIView.original = v
        );
        Load<ModalWebViewNewsUIView>(
            so,
            onFatal,
            () => ModalWebViewNewsUIView.original,
            v => ModalWebViewNewsUIView.original = v
        );
        Load<ModalMenuOtherUIView>(
            so,
            onFatal,
            () => ModalMenuOtherUIView.original,
            v => ModalMenuOtherUIView.original = v
        );
        Load<ModalStaffUIView>(so, onFatal, () => ModalStaffUIView.original, v => ModalStaffUIView.original = v);
        Load<ModalStreamvaneUIView>(
            so,
            onFatal,
            () => ModalStreamvaneUIView.original,
            v => ModalStreamvaneUIView.original = v
        );
    }

    /// <summary>
    /// A static property can't be reached through the type parameter T, nor passed by reference, so
    /// each caller supplies two delegates: held reads the current original and set stores the
    /// loaded one. Both must name the same class as T.
    /// </summary>
    private static void Load<T>(SynchronizingObject so, Action<Exception> onFatal, Func<T> held, Action<T> set)
        where T : UIView => templates.Load(so, onFatal, held, set);
}
