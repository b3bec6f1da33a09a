/// <summary>The recycling list of gear icons.</summary>
public class IconButtonGearVirtualScrollView : DynamicVirtualScrollView<Nemor.ViewModel.Gear, GearIconButton> { }
