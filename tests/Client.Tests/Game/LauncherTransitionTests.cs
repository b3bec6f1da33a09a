/*
 * Checks how LauncherTransition collects its eleven entries, either from the transitions of a
 * screen state or from another LauncherTransition. Entries flattens the result into an array in a
 * fixed order, so one comparison covers both which transitions were taken and where they were put.
 * HomeState covers the full set, and GarageState the case where one entry has no source.
 */
using Nemor;
using Xunit;

namespace Client.Tests.Game;

public sealed class LauncherTransitionTests
{
    // The eleven entries in the order of the eleven-argument constructor.
    private static object[] Entries(LauncherTransition t) =>
        [
            t.homeStateTransition,
            t.questStateTransition,
            t.trainingStateTransition,
            t.partyStateTransition,
            t.lotteryStateTransition,
            t.garageStateTransition,
            t.friendStateTransition,
            t.giftBoxStateTransition,
            t.marketStateTransition,
            t.generalHCShopStateTransition,
            t.missionStateTransition,
        ];

    [Fact]
    public void A_screen_with_an_edge_to_itself_fills_all_eleven_from_its_own_edges()
    {
        var home = new HomeState
        {
            HomeStateTransition = new(),
            QuestStateTransition = new(),
            TrainingStateTransition = new(),
            PartyStateTransition = new(),
            LotteryStateTransition = new(),
            GarageStateTransition = new(),
            FriendStateTransition = new(),
            GiftBoxStateTransition = new(),
            MarketStateTransition = new(),
            GeneralHCShopStateTransition = new(),
            MissionStateTransition = new(),
        };

        // Must follow the same order as Entries, because the arrays are compared index by index; a
        // new entry has to be added at the same position in both.
        object[] expected =
        [
            home.HomeStateTransition,
            home.QuestStateTransition,
            home.TrainingStateTransition,
            home.PartyStateTransition,
            home.LotteryStateTransition,
            home.GarageStateTransition,
            home.FriendStateTransition,
            home.GiftBoxStateTransition,
            home.MarketStateTransition,
            home.GeneralHCShopStateTransition,
            home.MissionStateTransition,
        ];
        var made = new LauncherTransition(home);
        Assert.Equal(expected, Entries(made));
        // Building from an existing LauncherTransition must carry over the same entries as
        // building from the screen.
        Assert.Equal(expected, Entries(new LauncherTransition(made)));
        // Without this check, two arrays full of nulls would also count as equal.
        Assert.All(expected, Assert.NotNull);
    }

    [Fact]
    public void A_screen_without_an_edge_to_itself_leaves_its_own_entry_null()
    {
        // Ten transitions are assigned, and none of them leads to the garage.
        var garage = new GarageState
        {
            HomeStateTransition = new(),
            QuestStateTransition = new(),
            TrainingStateTransition = new(),
            PartyStateTransition = new(),
            LotteryStateTransition = new(),
            FriendStateTransition = new(),
            GiftBoxStateTransition = new(),
            MarketStateTransition = new(),
            GeneralHCShopStateTransition = new(),
            MissionStateTransition = new(),
        };

        var made = new LauncherTransition(garage);

        Assert.Null(made.garageStateTransition);
        Assert.Same(garage.HomeStateTransition, made.homeStateTransition);
        // The friend entry comes right after the garage one, so this would catch entries sliding
        // up to fill the gap; home and mission check the two ends.
        Assert.Same(garage.FriendStateTransition, made.friendStateTransition);
        Assert.Same(garage.MissionStateTransition, made.missionStateTransition);
        // Eleven entries less the garage one leaves ten, so no other entry may be null.
        Assert.Equal(10, Entries(made).Count(entry => entry != null));
    }
}
