using Nemor.ViewModel;

/// <summary>The virtual list of a gem or package tab: live rows only for the visible part of the list.</summary>
public class HCShopVirtualScrollView : DynamicVirtualScrollView<ModalHCShop.ShopItem, ModalHCShopItem> { }
