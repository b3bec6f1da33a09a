using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.PartyScreen;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class PartyTopViewTests : UIScene
{
    // The party top rebuilt from the store (back from the editor or a change) holds a fresh model at the weapons,
    // while the panels still show the frame the player chose.
    [Fact]
    public void The_change_button_moves_on_from_the_frame_shown_after_the_model_was_rebuilt()
    {
        var view = new SceneObject("PartyTop").AddComponent<PartyTopUIView>();
        view.paramsFrame = PartyTop.ParamsFrame.Info;
        var fresh = new PartyTop();
        var reported = new List<PartyTop.ParamsFrame>();
        fresh.actChange = reported.Add;
        view.viewModel = fresh;

        view.OnClickChange();
        Assert.Equal(PartyTop.ParamsFrame.Status, view.paramsFrame);
        // The frame is the view's own: its model keeps the one it was set up with.
        Assert.Equal(PartyTop.ParamsFrame.Vek, fresh.paramsFrame);
        view.OnClickChange();

        Assert.Equal(PartyTop.ParamsFrame.Vek, view.paramsFrame);
        Assert.Equal(PartyTop.ParamsFrame.Vek, fresh.paramsFrame);
        Assert.Equal([PartyTop.ParamsFrame.Status, PartyTop.ParamsFrame.Vek], reported);
    }

    // Hidden, the view frees the models of its cards; a view whose asset gives it no carousel has none to free.
    [Fact]
    public void A_view_without_its_carousel_hides_without_failing()
    {
        var view = new SceneObject("PartyTop").AddComponent<PartyTopUIView>();
        var failures = new List<LogMessage>();
        void Note(LogMessage message)
        {
            if (message.exception is not null)
                failures.Add(message);
        }
        Log.messageLogged += Note;
        try
        {
            view.sceneObject.SetActive(false);
        }
        finally
        {
            Log.messageLogged -= Note;
        }

        Assert.Empty(failures);
    }

    // A view set up without a carousel still records what each place showed, for the change test of later redraws.
    private static PartyTopUIView ViewOver(PartyTop model)
    {
        var view = new SceneObject("PartyTop").AddComponent<PartyTopUIView>();
        view.memberTemplate = new SceneObject("Member").AddComponent<PartyTopGroupMember>();
        var card = new SceneObject("Card");
        view.partyTemplate = card.AddComponent<PartyTopGroupParty>();
        var grid = new SceneObject("Grid");
        view.partyTemplate.memberGrid = grid.AddComponent<RectTransform>();
        view.viewModel = model;
        view.Initialize();
        return view;
    }

    private static void Wear(PartyMember member, uint characterId, uint masterId, uint vekId, uint gearId)
    {
        member.character.id = characterId;
        member.character.masterId = masterId;
        member.veks[0] = new VEK { id = vekId };
        member.gears[0] = new Gear { id = gearId };
    }

    // Only another character, or other equipment on the same one, is a change; the party's own member moved to
    // another place is not, and nothing is a change unless the redraw asks for it.
    [Theory]
    [InlineData(1, 10u, 7u, 9u, true, false)]
    [InlineData(0, 10u, 7u, 9u, true, false)]
    [InlineData(0, 10u, 8u, 9u, true, true)]
    [InlineData(0, 10u, 7u, 4u, true, true)]
    [InlineData(2, 30u, 0u, 0u, true, true)]
    [InlineData(0, 10u, 8u, 9u, false, false)]
    public void A_member_is_changed_only_by_another_character_or_other_equipment(
        int place,
        uint masterId,
        uint vekId,
        uint gearId,
        bool checking,
        bool changed
    )
    {
        var model = new PartyTop();
        var members = model.partyList[0].partyMembers;
        Wear(members[0], 1, 10, 7, 9);
        Wear(members[1], 2, 20, 5, 6);
        var view = ViewOver(model);

        // The store fills the same members afresh, as a new fill of the model does after a change.
        Wear(members[place], 1, masterId, vekId, gearId);
        view.isCheckChanged = checking;

        Assert.Equal(changed, view.IsChanged(0, place, members[place]));
    }
}
