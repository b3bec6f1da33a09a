/// <summary>The recycling list of character icons.</summary>
public class IconButtonCharacterVirtualScrollView
    : DynamicVirtualScrollView<Nemor.ViewModel.Character, CharacterIconButton> { }
