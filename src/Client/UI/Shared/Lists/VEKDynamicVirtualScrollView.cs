/// <summary>The recycling list of weapon icons (a second closed form that no view holds).</summary>
public class VEKDynamicVirtualScrollView : DynamicVirtualScrollView<Nemor.ViewModel.VEK, VekIconButton> { }
