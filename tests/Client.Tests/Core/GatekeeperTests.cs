/*
 * Tests the feature gate, which answers a feature name through the resolver registered for it. The
 * constructor gives a gate a configuration over a new parameter asset and registers a
 * ConfigResolver for each feature listed, so Allowed reflects the asset's fields. The last tests
 * go through GatekeeperInstaller, which replaces the static Gatekeeper.I; that is why the class
 * belongs to the "Kernel" collection.
 */
using Corvel.Gatekeeper;

namespace Client.Tests.Core;

[Collection("Kernel")]
public class GatekeeperTests
{
    private readonly Gatekeeper gate = new();
    private readonly GatekeeperConfig config = new(Engine.Asset.Create<GatekeeperParameter>());

    public GatekeeperTests()
    {
        gate.SetConfig(config);
        foreach (var feature in config.GetFeatures())
        {
            gate.Register(feature, new ConfigResolver());
        }
    }

    [Fact]
    public void TheSwitchesAreTheTwentyNineFieldsInOrder()
    {
        var features = config.GetFeatures();

        // The positions are pinned as well as the count, so adding, removing or moving a field in
        // the asset breaks this test.
        Assert.Equal(29, features.Count);
        Assert.Equal(("shake", "hitstop", "playableapi"), (features[0], features[2], features[28]));
    }

    [Theory]
    [InlineData("hitstop", false)]
    [InlineData("just_parry", false)]
    [InlineData("new_rotation", false)]
    [InlineData("advance", true)]
    [InlineData("HitStop", false)]
    [InlineData("automove", false)]
    public void NewAssetValuesAnswerAndUnknownNamesAreRefused(string feature, bool allowed)
    {
        Assert.Equal(allowed, gate.Allowed(feature));
    }

    [Fact]
    public void OverridesChangeSwitchesButNotUnknownNames()
    {
        gate.OverrideConfig("hitstop", true);
        // Overriding a name the configuration doesn't have is ignored without an exception.
        gate.OverrideConfig("automove", true);

        Assert.True(gate.Allowed("hitstop"));
        Assert.False(gate.Allowed("automove"));
    }

    [Fact]
    public void TheLastAssetOfAChainAnswersAndTakesChanges()
    {
        var first = config.features;
        var second = Engine.Asset.Create<GatekeeperParameter>();
        second.hitstop = true;
        // From here the second asset is used for reading and writing alike: its hitstop answers
        // true, and the shake override leaves the first asset as it was.
        config.Overload(second);

        Assert.True(gate.Allowed("hitstop"));
        gate.OverrideConfig("shake", true);

        Assert.True(second.shake);
        Assert.False(first.shake);
    }

    [Fact]
    public void TheFirstRegistrationOfANameStays()
    {
        // A DummyResolver without dependencies allows, so the refusal below shows that the earlier
        // ConfigResolver is still in place.
        gate.Register("hitstop", new DummyResolver());

        Assert.False(gate.Allowed("hitstop"));
    }

    [Fact]
    public void AGateWithoutConfigurationAnswersFalse()
    {
        var bare = new Gatekeeper();
        bare.Register("hitstop", new DummyResolver());
        bare.Register("advance", new ConfigResolver());

        Assert.True(bare.Allowed("hitstop"));
        Assert.False(bare.Allowed("advance"));
        // With no configuration to write to, the override is dropped quietly and the answer stays
        // false.
        bare.OverrideConfig("advance", true);
        Assert.False(bare.Allowed("advance"));
    }

    [Fact]
    public void AResolverRefusesWhenADependencyIsRefused()
    {
        var dummy = new DummyResolver();
        dummy.AddDependency("hitstop");
        gate.Register("combo", dummy);

        Assert.False(gate.Allowed("combo"));
        // The dependency is looked up again at each question, so switching hitstop on also opens
        // "combo" without a new registration.
        gate.OverrideConfig("hitstop", true);
        Assert.True(gate.Allowed("combo"));
    }

    [Fact]
    public void InstallingMakesTheGateCurrentOverAClone()
    {
        var loaded = Engine.Asset.Create<GatekeeperParameter>();
        var installed = GatekeeperInstaller.Install(loaded);

        // The override lands in the installed clone. Without the clone, a run would change the
        // loaded asset.
        installed.OverrideConfig("hitstop", true);

        Assert.Same(installed, Gatekeeper.I);
        Assert.True(installed.Allowed("hitstop"));
        Assert.False(loaded.hitstop);
    }

    [Fact]
    public void AnEmptyAssetLeavesACurrentGateThatRefusesEverything()
    {
        Gatekeeper made = null;
        // The out parameter writes straight into the captured variable, so "made" holds the gate
        // even though the call throws. The gate must therefore become current before the exception
        // is raised.
        var error = Assert.Throws<InvalidOperationException>(() => GatekeeperInstaller.Install(null, out made));

        Assert.Equal("gatekeeper asset is null", error.Message);
        Assert.Same(made, Gatekeeper.I);
        Assert.False(Gatekeeper.I.Allowed("advance"));
    }
}
