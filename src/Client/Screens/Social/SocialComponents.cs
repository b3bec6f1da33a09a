using Engine;

namespace Nemor;

/// <summary>The view classes of the mission screen, the gift box, the friend list and the market that content names.</summary>
public static class SocialComponents
{
    public static void Register()
    {
        ComponentRegistry.Register(typeof(MissionTopUIView));
        ComponentRegistry.Register(typeof(MissionInfo));
        ComponentRegistry.Register(typeof(MissionWeeklyReward));
        ComponentRegistry.Register(typeof(MissionInfoVirtualScrollView));
    }
}
