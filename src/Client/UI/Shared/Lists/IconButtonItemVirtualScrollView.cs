/// <summary>The recycling list of item icons.</summary>
public class IconButtonItemVirtualScrollView : DynamicVirtualScrollView<Nemor.ViewModel.Item, ItemIconButton> { }
