using Nemor.ViewModel;

/// <summary>The home's banner carousel.</summary>
public class HomeBannerVirtualCarouselRect : VirtualCarouselRect<HomeMenu.Banner, HomeMenuBanner> { }
