/*
 * Checks which nodes of a player's model survive OptimizeTransformHierarchy. Build makes a player
 * whose model tree holds one node for each reason to be kept, along with nodes that have none, and
 * registers the locators. A test then runs the trimming and looks nodes up by path, by locator or
 * in the log line. The order in Build matters: the nodes, weapon and action events must exist
 * before the trimming reads them. The model row is in a static table, which Dispose clears.
 */
using System.Text.RegularExpressions;
using Client.Tests.Data;
using Engine;
using Nemor;

namespace Client.Tests.Battle.Actors;

[Collection("Kernel")]
public sealed class OptimizeHierarchyTests : IDisposable
{
    /// <summary>
    /// Ties the player to its row in the model table, where the ailment locator is read from.
    /// </summary>
    private const uint ModelRowId = 7;

    private readonly ActorFixture fixture = new();

    public void Dispose()
    {
        MasterTables.Clear();
        fixture.Dispose();
    }

    // Model
    //   Root                   the root locator
    //   Body                   a skin bent by Hips
    //   Hips                   a bone
    //     Head                 the model row's ailment locator
    //     LeftHand             a locator nothing names
    //     RightHand            the attached weapon's parent
    //     Muzzle, Spark, Hip   an impact's owner, a particle's joint, the shadow-on-hips name
    //     Tail > TailTip       a bone chain
    //   Rig > Spare            bare grouping with nothing below it
    private Player Build(bool insideWeapon = false)
    {
        // The row names HEAD as its effect locator, which is the one thing that keeps the Head
        // node.
        MasterTables.Put(
            b =>
                [
                    MasterModelRow.CreateMasterModelRow(
                        b,
                        id: ModelRowId,
                        abnormal_effect_locator: CharacterLocator.HEAD
                    ),
                ],
            MasterModel.GetRootAsMasterModel
        );
        var player = fixture.Player("Rio");
        player.ModelId = ModelRowId;
        var model = new SceneObject("Model");
        model.transform.SetParent(player.transform, false);
        player.Model = model;
        SceneObject Node(string name, SceneObject parent)
        {
            var node = new SceneObject(name);
            node.transform.SetParent(parent.transform, false);
            return node;
        }
        Node("Root", model);
        var hips = Node("Hips", model);
        // Body is kept because it is drawn, and Hips because it is in the skin's bone list.
        Node("Body", model).AddComponent<SkinnedDrawable>().bones = [hips.transform];
        foreach (var name in new[] { "Head", "LeftHand", "RightHand", "Muzzle", "Spark", "Hip" })
            Node(name, hips);
        var tail = Node("Tail", hips);
        // TailTip draws nothing and no event names it, so its place in the chain's bone list is
        // what saves it.
        tail.AddComponent<SpringChain>().bones = [tail.transform, Node("TailTip", tail).transform];
        Node("Spare", Node("Rig", model));
        // This drawn node lies in the body model itself, unlike Blade, which is a separate object
        // attached at the right hand.
        if (insideWeapon)
            Node("Staff", hips).AddComponent<MeshDrawable>();

        var weapon = player.sceneObject.AddComponent<WeaponComponent>();
        player.Weapon = weapon;
        var blade = new SceneObject("Blade");
        blade.AddComponent<MeshDrawable>();
        weapon.AddModel("Blade", false, true, false, CharacterLocator.RIGHT_HAND, blade);
        // Staff comes with no object and no locator, only the name of the node already under Hips.
        // This is the case that rules out trimming.
        if (insideWeapon)
            weapon.AddModel("Staff", true, true, false, CharacterLocator.INVALID, null);

        var sequences = Asset.Create<SequencerDataFormat>();
        var action = new SequencerActionDataFormat { Name = "attack" };
        var impact = Asset.Create<CreateImpactEventParameterContainer>();
        // Event paths start at the player, so they include the Model node, while the tests' Find
        // calls start below it.
        impact.parameter = new CreateImpactEventParameter { ownerTransformName = "Model/Hips/Muzzle" };
        var particle = Asset.Create<VantraParticleEventParameterContainer>();
        particle.parameter = new VantraParticleEventParameter { jointName = "Model/Hips/Spark" };
        var shadow = Asset.Create<AttachShadowmanOnHipsEventParameterContainer>();
        // This parameter names no node. The presence of such an event is enough to keep the one
        // called Hip.
        shadow.parameter = new AttachShadowmanOnHipsEventParameter();
        foreach (var container in new SequencerParameterContainer[] { impact, particle, shadow })
            action.Events.Add(new SequencerActionEventDataFormat { Name = "event", Parameter = container });
        sequences.Definitions.Add(action);
        player.SequencerAction.SetConfig(sequences);

        // Registered once the tree is complete, so LEFT_HAND has a node before the trimming. The
        // later null therefore shows that the map was made again.
        player.RegisterCharacterLocator(model.transform);
        return player;
    }

    /// <summary>
    /// LeftHand is a known locator, yet nothing here uses it, so it goes. Rig goes together with
    /// Spare, as a parent with nothing worth keeping below it.
    /// </summary>
    [Theory]
    [InlineData("Root", true)]
    [InlineData("Body", true)]
    [InlineData("Hips", true)]
    [InlineData("Hips/Head", true)]
    [InlineData("Hips/LeftHand", false)]
    [InlineData("Hips/RightHand", true)]
    [InlineData("Hips/RightHand/Blade", true)]
    [InlineData("Hips/Muzzle", true)]
    [InlineData("Hips/Spark", true)]
    [InlineData("Hips/Hip", true)]
    [InlineData("Hips/Tail/TailTip", true)]
    [InlineData("Rig/Spare", false)]
    [InlineData("Rig", false)]
    public void Only_what_is_named_drawn_or_moved_stays(string path, bool stays)
    {
        var player = Build();

        player.OptimizeTransformHierarchy();

        Assert.Equal(stays, player.Model.transform.Find(path) != null);
    }

    [Fact]
    public void The_locators_are_mapped_again_the_event_paths_registered_and_the_names_logged()
    {
        var player = Build();
        var logged = new List<string>();
        // A named function lets the same handler be taken off the static log event again, so later
        // tests do not write into this list.
        void Note(LogMessage m) => logged.Add(m.text);
        Log.messageLogged += Note;

        player.OptimizeTransformHierarchy();
        Log.messageLogged -= Note;

        Assert.Null(player.FindLocator(CharacterLocator.LEFT_HAND));
        Assert.Same(player.Model.transform.Find("Hips/Head"), player.FindLocator(CharacterLocator.HEAD));
        // The path from the impact event can be looked up on the player after the trimming,
        // exactly as the event spells it.
        Assert.Same(player.Model.transform.Find("Hips/Muzzle"), player.FindChild("Model/Hips/Muzzle"));
        Assert.Same(player.Model.transform.Find("Hips/Spark"), player.FindChild("Model/Hips/Spark"));
        // The excluded names come in a fixed order: Head from the model row, RightHand from the
        // weapon, then Muzzle, Spark and Hip in event order, and Root last. The time may be
        // printed with an exponent, so the pattern allows E and a minus sign.
        Assert.Contains(logged, line =>
            Regex.IsMatch(
                line,
                @"^OptimizeTransformHierarchy: model=Model time=[0-9.E-]+sec exclude=Head,RightHand,Muzzle,Spark,Hip,Root$"
            )
        );
    }

    [Fact]
    public void A_weapon_inside_the_body_model_leaves_the_tree_as_it_was()
    {
        var player = Build(insideWeapon: true);

        Assert.False(player.CanOptimizeTransformHierarchy);
        // The call is made although trimming is ruled out, to show that the method checks this
        // itself and leaves even the bare Rig/Spare branch.
        player.OptimizeTransformHierarchy();

        Assert.NotNull(player.Model.transform.Find("Rig/Spare"));
        Assert.NotNull(player.FindLocator(CharacterLocator.LEFT_HAND));
    }

    [Fact]
    public void Without_a_weapon_component_the_tree_may_be_trimmed()
    {
        // This player comes straight from the fixture and not from Build, so no weapon component
        // has been added to it.
        var player = fixture.Player("Lin");

        Assert.True(player.CanOptimizeTransformHierarchy);
    }
}
