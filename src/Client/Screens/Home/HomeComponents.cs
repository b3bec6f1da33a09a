/*
 * Enters the home's view and component types in ComponentRegistry and its parameter types in
 * DataAssets, then has MenuComponents add its own, so one call to Register covers both.
 */
using Engine;

namespace Nemor;

/// <summary>The home's and the bars' view classes that content names.</summary>
public static class HomeComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(HomeMenuUIView));
        // As a nested class its type name is only Badge, so the key is spelled out.
        ComponentRegistry.Register("HomeMenuBadge", typeof(HomeMenuUIView.Badge));
        ComponentRegistry.Register(typeof(HomeMenuBanner));
        ComponentRegistry.Register(typeof(HomeBannerVirtualCarouselRect));
        ComponentRegistry.Register(typeof(HeaderMenuUIView));
        ComponentRegistry.Register(typeof(FooterMenuUIView));
        ComponentRegistry.Register(typeof(FooterButton));
        // LoginBonusState throws when its loaded template has no such component.
        ComponentRegistry.Register(typeof(LoginBonusUIView));
        ComponentRegistry.Register(typeof(ModalStreamvaneUIView));
        ComponentRegistry.Register(typeof(LoginBonusRewardInfo));
        ComponentRegistry.Register(typeof(LoginBonusSheet));
        ComponentRegistry.Register(typeof(LoginBonusAcquireRewardUIView));
        ComponentRegistry.Register(typeof(Placement));
        ComponentRegistry.Register(typeof(HomeModelComponent));
        ComponentRegistry.Register(typeof(HomeBalloonUIView));
        ComponentRegistry.Register(typeof(HomeFlame));
        // HomeRemindReviewState looks this up on the loaded asset and, finding none, goes on to
        // the home top.
        ComponentRegistry.Register(typeof(ModalReviewUIView));
        DataAssets.Register<HomeModelParameter>();
        DataAssets.Register<CaravanParameter>();
        MenuComponents.Register();
    }
}
