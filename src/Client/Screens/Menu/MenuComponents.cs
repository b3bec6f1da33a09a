/*
 * Enters the menu layer's component classes in the shared ComponentRegistry through one Register
 * call, which has to run before content naming these classes is resolved.
 */
using Engine;

namespace Nemor;

/// <summary>The menu layer's view classes that content names.</summary>
public static class MenuComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(ModalMenuUIView));
        ComponentRegistry.Register(typeof(ModalConfigUIView));
        ComponentRegistry.Register(typeof(ModalProfileUIView));
        ComponentRegistry.Register(typeof(ModalProfileVek));
        ComponentRegistry.Register(typeof(ProfileSelfOnly));
        ComponentRegistry.Register(typeof(ModalPlayerNameUIView));
        ComponentRegistry.Register(typeof(ModalCommentUIView));
        ComponentRegistry.Register(typeof(ModalPlayerEmblemUIView));
        ComponentRegistry.Register(typeof(ModalPlayerTitleUIView));
        ComponentRegistry.Register(typeof(ModalPlayerEmblemItem));
        ComponentRegistry.Register(typeof(ModalPlayerTitleItem));
        ComponentRegistry.Register(typeof(ModalMenuOtherUIView));
        ComponentRegistry.Register(typeof(ModalStaffUIView));
        ComponentRegistry.Register(typeof(ModalStaffJob));
        ComponentRegistry.Register(typeof(ModalStaffPerson));
        ComponentRegistry.Register(typeof(LibraryTopUIView));
        ComponentRegistry.Register(typeof(LibraryMenuUIView));
        // Rows and lists need their own entries beside their page: LibraryMenuUIView only holds a
        // reference to its list, and the list's rows are separate components.
        ComponentRegistry.Register(typeof(LibraryMenuButton));
        // The empty subclass is what gets registered, giving the generic scroll view a plain class
        // that content can name.
        ComponentRegistry.Register(typeof(LibraryMenuVirtualScrollView));
    }
}
