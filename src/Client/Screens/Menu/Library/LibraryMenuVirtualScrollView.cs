/// <summary>The virtual list of a library category.</summary>
public class LibraryMenuVirtualScrollView
    : DynamicVirtualScrollView<Nemor.ViewModel.LibraryMenu.Menu, LibraryMenuButton> { }
