using System.Collections.Generic;
using System.Linq;
using System.Runtime.CompilerServices;
using Client.Tests.UI;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.PartyScreen;

/// <summary>
/// What the party screen's states do to the views they are handed: the editor's info and blank-slot buttons pass -1
/// when no member is chosen, and the detail's profile may name a character the store lacks; each view took its own
/// touch away before asking and must get it back, with nothing opened.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class PartyStateViewTests : UIScene, IDisposable
{
    public PartyStateViewTests()
    {
        GameData.instance = null;
        GameData.CreateInstance();
    }

    void IDisposable.Dispose()
    {
        GameData.instance = null;
        Dispose();
    }

    [Fact]
    public void The_editor_buttons_without_a_member_give_the_editor_its_touch_back()
    {
        var view = View<PartyEditUIView>();
        view.viewModel.allMembers = [new PartyMember()];
        var parameter = Bare<PartyEditMainStateParameter>();
        parameter.partyEditUIView = new UIView.Handler<PartyEditUIView>(view);
        var state = new PartyEditMainState { parameter = parameter };

        foreach (
            var (what, press) in new (string, System.Action)[]
            {
                ("info, none chosen", () => state.OnInfo(-1)),
                ("info past the members", () => state.OnInfo(1)),
                ("blank weapon", () => state.OnClickBlankVek(-1)),
                ("blank gear", () => state.OnClickBlankGear(-1)),
            }
        )
        {
            view.SetContaintsTouchEnable(false);

            press();

            Assert.True(view.containtsCanvasGroup.blocksRaycasts, what);
        }
    }

    // The sortie editor's detail also says in the log which character it lacks; the party screen's say nothing.
    [Fact]
    public void The_profile_of_a_character_the_store_lacks_opens_nothing_and_gives_the_detail_its_touch_back()
    {
        var view = View<CharacterDetailUIView>();
        var handle = new UIView.Handler<CharacterDetailUIView>(view);
        var top = Bare<PartyTopCharacterDetailTopStateParameter>();
        top.id = 77;
        top.characterDetailUIView = handle;
        var edit = Bare<PartyEditCharacterDetailTopStateParameter>();
        edit.id = 77;
        edit.characterDetailUIView = handle;
        var sortie = Bare<QuestPartyEditCharacterDetailTopStateParameter>();
        sortie.id = 77;
        sortie.characterDetailUIView = handle;
        var errors = new List<string>();
        void Note(Engine.LogMessage message)
        {
            if (message.level == Engine.LogLevel.Error)
                errors.Add(message.text);
        }

        Engine.Log.messageLogged += Note;
        try
        {
            foreach (
                var (what, press, logged) in new (string, System.Action, string[])[]
                {
                    ("party top", () => new PartyTopCharacterDetailTopState { parameter = top }.OnProfile(), []),
                    ("party editor", () => new PartyEditCharacterDetailTopState { parameter = edit }.OnProfile(), []),
                    (
                        "sortie editor",
                        () => new QuestPartyEditCharacterDetailTopState { parameter = sortie }.OnProfile(),
                        ["character data not found:77"]
                    ),
                }
            )
            {
                errors.Clear();
                view.SetContaintsTouchEnable(false);

                // No edge is bound: were the book opened, the state would fail on its missing transition.
                press();

                Assert.True(view.containtsCanvasGroup.blocksRaycasts, what);
                Assert.Equal(logged, errors);
            }
        }
        finally
        {
            Engine.Log.messageLogged -= Note;
        }
    }

    // The editor's detail opens its weapon or gear change from either tab; the detail comes back on that kind's tab.
    // The bars of a detail whose screen has no edge to a destination (here none at all) lead nowhere, and the
    // default fade-out without a finishing callback is no fault either.
    [Fact]
    public void The_details_bar_buttons_without_an_edge_move_nowhere()
    {
        var state = new PartyEditCharacterDetailTopState
        {
            parameter = Bare<PartyEditCharacterDetailTopStateParameter>(),
        };

        state.OnFadeOut(null);
        state.OnToHome();
        state.OnToQuest();
        state.OnToTraining();
        state.OnToParty();
        state.OnToLottery();
        state.OnToGemShop();

        state.parameter = null;
        state.OnToParty();
    }

    [Fact]
    public void A_change_opened_from_the_editors_detail_puts_the_detail_on_the_tab_of_its_kind()
    {
        var view = View<CharacterDetailUIView>();
        view.viewModel.tabType = CharacterDetail.TabType.Basic;
        var weapons = Bare<PartyEditCharacterDetailChangeVEKStateParameter>();
        weapons.characterDetailUIView = new UIView.Handler<CharacterDetailUIView>(view);
        var gear = Bare<PartyEditCharacterDetailChangeGearStateParameter>();
        gear.characterDetailUIView = weapons.characterDetailUIView;

        new PartyEditCharacterDetailChangeGearState().OnStateEnterOverride(gear);
        Assert.Equal(CharacterDetail.TabType.Gear, view.viewModel.tabType);

        new PartyEditCharacterDetailChangeVEKState().OnStateEnterOverride(weapons);
        Assert.Equal(CharacterDetail.TabType.Vek, view.viewModel.tabType);
    }

    // The sortie's editor binds the same detail: its weapon and gear changes set the tab as the party editor's do.
    [Fact]
    public void A_change_opened_from_the_sortie_editors_detail_puts_the_detail_on_the_tab_of_its_kind()
    {
        var view = View<CharacterDetailUIView>();
        view.viewModel.tabType = CharacterDetail.TabType.Basic;
        var weapons = Bare<QuestPartyEditCharacterDetailChangeVEKStateParameter>();
        weapons.characterDetailUIView = new UIView.Handler<CharacterDetailUIView>(view);
        var gear = Bare<QuestPartyEditCharacterDetailChangeGearStateParameter>();
        gear.characterDetailUIView = weapons.characterDetailUIView;

        new QuestPartyEditCharacterDetailChangeGearState().OnStateEnterOverride(gear);
        Assert.Equal(CharacterDetail.TabType.Gear, view.viewModel.tabType);

        new QuestPartyEditCharacterDetailChangeVEKState().OnStateEnterOverride(weapons);
        Assert.Equal(CharacterDetail.TabType.Vek, view.viewModel.tabType);
    }

    // A character detail opens its weapon and gear details with the item they show; there is no copy to open one from.
    [Theory]
    [InlineData(typeof(PartyTopCharacterDetailVEKDetailStateParameter))]
    [InlineData(typeof(PartyTopCharacterDetailGearDetailStateParameter))]
    [InlineData(typeof(PartyEditCharacterDetailVEKDetailStateParameter))]
    [InlineData(typeof(PartyEditCharacterDetailGearDetailStateParameter))]
    [InlineData(typeof(QuestPartyEditCharacterDetailVEKDetailStateParameter))]
    [InlineData(typeof(QuestPartyEditCharacterDetailGearDetailStateParameter))]
    public void A_details_item_detail_is_made_only_from_the_item_it_shows(System.Type parameter) =>
        Assert.Equal([3], parameter.GetConstructors().Select(c => c.GetParameters().Length));

    // The sortie editor's book hands its dress change the character it shows as well; the change keeps only the
    // priority and the master character, and takes the character from the detail.
    [Fact]
    public void The_sortie_editors_book_dress_change_keeps_no_character_of_its_own()
    {
        var detail = Bare<QuestPartyEditCharacterDetailStateMachineParameter>();
        detail.id = 7;

        var dress = new QuestPartyEditCharacterDetailCharacterBookChangeDressStateParameter(
            detail,
            UIViewPriority.Overlay + 1,
            55,
            9
        );

        Assert.Equal(UIViewPriority.Overlay + 1, dress.modalChangeDressUIViewPriority);
        Assert.Equal(55u, dress.masterCharacterId);
        Assert.Equal(7u, dress.id);
        var copy = new QuestPartyEditCharacterDetailCharacterBookChangeDressStateParameter(dress);
        Assert.Equal(
            (dress.modalChangeDressUIViewPriority, 55u, 7u),
            (copy.modalChangeDressUIViewPriority, copy.masterCharacterId, copy.id)
        );
        var shapes = typeof(QuestPartyEditCharacterDetailCharacterBookChangeDressStateParameter)
            .GetConstructors()
            .Select(c => c.GetParameters().Length)
            .Order();
        Assert.Equal([1, 4], shapes);
    }

    private static T View<T>()
        where T : UIView, new()
    {
        var view = Template<T>();
        var group = view.sceneObject.AddComponent<CanvasGroup>();
        switch (view)
        {
            case ModelBasedUIView<PartyEdit> edit:
                edit.containtsCanvasGroup = group;
                break;
            case ModelBasedUIView<CharacterDetail> detail:
                detail.containtsCanvasGroup = group;
                break;
        }
        return view;
    }

    private static T Bare<T>() => (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
}
