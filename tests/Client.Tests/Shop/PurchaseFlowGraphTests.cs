/*
 * Compares the built flow configuration with a hand-written table of levels, states and edges,
 * once for each host name. The table holds names without prefix or suffix, and the test puts the
 * full ones together before looking them up. Sets of names are sorted on both sides, so the order
 * of declaration is free while a missing, extra or repeated name fails. A change to the flow
 * therefore needs the same change in the table.
 */
namespace Client.Tests.Shop;

/// <summary>
/// The purchase flow's three levels as every host configures them: each machine's states and first state, each
/// state's edges, and the two states that hold the inner levels. States are named without the host's prefix.
/// </summary>
public sealed class PurchaseFlowGraphTests
{
    /// <summary>
    /// Built once and shared by the cases of all hosts, which only read it.
    /// </summary>
    private static readonly CHFSM.Config Config = Nemor.FlowConfiguration.Create();

    /// <summary>
    /// Each name is the literal prefix of that host's state and machine names, so a new host needs
    /// only its prefix here, provided it has the same graph.
    /// </summary>
    public static TheoryData<string> Hosts => new() { "General", "Home", "BattleOnlineContinue" };

    // Level, first state, and for each state the states its ways out lead to within the level.
    private static readonly (string Machine, string Initial, (string State, string[] Targets)[] States)[] Levels =
    [
        (
            "",
            "VerifyAge",
            [
                ("VerifyAge", ["PresentProductList", "ConfirmMinor", "Notice"]),
                ("ConfirmMinor", ["RegisterAge", "ConfirmBirthday", "PreCommerceLawView", "PreSettlementLawView"]),
                ("ConfirmBirthday", ["RegisterAge"]),
                ("RegisterAge", ["PresentProductList", "Notice"]),
                ("PreCommerceLawView", ["ConfirmMinor", "Notice"]),
                ("PreSettlementLawView", ["ConfirmMinor", "Notice"]),
                ("PresentProductList", ["Notice"]),
                ("Notice", []),
            ]
        ),
        (
            "PresentProductList",
            "QueryProductList",
            [
                ("QueryProductList", ["SelectProduct"]),
                (
                    "SelectProduct",
                    [
                        "QueryPurchaseAlert",
                        "TicketVerbose",
                        "HCHistory",
                        "CommerceLawView",
                        "SettlementLawView",
                        "Inquiry",
                    ]
                ),
                ("TicketVerbose", ["SelectProduct"]),
                ("HCHistory", ["SelectProduct"]),
                ("CommerceLawView", ["SelectProduct"]),
                ("SettlementLawView", ["SelectProduct"]),
                ("Inquiry", ["SelectProduct"]),
                ("QueryPurchaseAlert", ["QueryOrder", "AlertPurchase"]),
                ("AlertPurchase", ["QueryOrder", "SelectProduct"]),
                ("QueryOrder", ["PresentOrderConsent", "AlertOrder", "Warning"]),
                ("AlertOrder", ["PresentOrderConsent", "SelectProduct"]),
                ("Warning", ["SelectProduct"]),
                ("PresentOrderConsent", ["SubmitOrder", "SelectProduct"]),
                ("SubmitOrder", ["QueryProductList"]),
            ]
        ),
        (
            "PresentOrderConsent",
            "GetOrderConsent",
            [
                ("GetOrderConsent", ["PostCommerceLawView", "PostSettlementLawView"]),
                ("PostCommerceLawView", ["GetOrderConsent"]),
                ("PostSettlementLawView", ["GetOrderConsent"]),
            ]
        ),
    ];

    /// <summary>
    /// One case runs for each host, so a failure names the host whose configuration differs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hosts))]
    public void Every_host_configures_the_three_levels_with_the_edges_of_the_flow(string host)
    {
        // For example, host "Home" and state "VerifyAge" give "HomeHCShopVerifyAgeState".
        string Name(string state) => host + "HCShop" + state + "State";
        foreach (var (machine, initial, states) in Levels)
        {
            // The outermost level has an empty name, which gives "HomeHCShopStateMachine" for host
            // "Home"; the inner ones put their name before "StateMachine".
            var machineName = host + "HCShop" + machine + "StateMachine";
            // Fails when the machine is missing and also when two share the name.
            var level = Assert.Single(Config.StateMachines, m => m.Name == machineName);
            Assert.Equal(Name(initial), level.m_InitialStateTransition.m_State);
            // The whole set is compared, so a state added to the configuration but not to the
            // table fails here too.
            Assert.Equal(states.Select(s => Name(s.State)).Order(), level.States.Order());
            foreach (var (state, targets) in states)
            {
                // States are looked up in the whole configuration, not within their level, so a
                // state name has to be unique across all machines.
                var config = Assert.Single(Config.m_States, s => s.Name == Name(state));
                // The edges must match exactly. "Notice" has an empty list, so any edge leading
                // out of it fails.
                Assert.Equal(targets.Select(Name).Order(), config.m_Transitions.Select(t => t.m_State).Order());
            }
        }
        // These two are a state on one level and the name of the machine one level further in:
        // "PresentProductList" belongs to the outermost level, "PresentOrderConsent" to the middle
        // one. The loop above checks their edges, and this one checks that each really holds its
        // inner machine.
        foreach (var owner in new[] { "PresentProductList", "PresentOrderConsent" })
        {
            var config = Assert.Single(Config.m_States, s => s.Name == Name(owner));
            Assert.Equal(host + "HCShop" + owner + "StateMachine", config.m_StateMachineTransition.m_StateMachine);
        }
    }
}
