/// <summary>The recycling list of weapon icons.</summary>
public class IconButtonVekVirtualScrollView : DynamicVirtualScrollView<Nemor.ViewModel.VEK, VekIconButton> { }
