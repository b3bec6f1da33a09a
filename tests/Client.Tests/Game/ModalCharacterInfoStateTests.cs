/*
 * Runs the character information modal from state entry to exit against a store holding one
 * character. The state looks up the character by the id in its parameter, opens the view and binds
 * its buttons; the test clicks a button, advances frames until the close has played, and reads
 * which exit was taken. The exits are overridden to record a word instead of moving on. The view
 * template, master tables and game store are static, so they are set up for each test and cleared
 * afterwards.
 */
using Client.Tests.Data;
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;
using Xunit;

namespace Client.Tests.Game;

/// <summary>Held character 5 is master character 100 of the shared tables, at level 3.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ModalCharacterInfoStateTests : UIScene, IDisposable
{
    /// <summary>
    /// Key of the character in the store, not its master id: the test expects 5 for the first and
    /// 100 for the second.
    /// </summary>
    private const uint Held = 5;

    private sealed class Parameter(uint characterId) : CHFSM.Parameter, ModalCharacterInfoStateParameter
    {
        public uint characterId { get; } = characterId;
    }

    // The information from its template (the out-game pool is the hosts' business), counting where it leads.
    private sealed class Info : ModalCharacterInfoState<Parameter>
    {
        public readonly List<string> exits = [];

        /// <summary>
        /// AddView works from the static template that the constructor sets, so the template must
        /// be assigned before the state is entered.
        /// </summary>
        public override void CreateUIView() =>
            modalCharacterInfoUIView = ModalCharacterInfoUIView.AddView(UIViewPriority.Modal);

        public override void OnBack() => exits.Add("back");

        public override void OnOpenBook() => exits.Add("book");

        public override void OnOpenChangeDress() => exits.Add("dress");
    }

    public ModalCharacterInfoStateTests()
    {
        // The view needs a CanvasGroup for its touch switch and a change-wear button object, whose
        // active flag is asserted; a bare template gets both by hand.
        var template = Template<ModalCharacterInfoUIView>();
        template.containtsCanvasGroup = template.sceneObject.AddComponent<CanvasGroup>();
        template.btnChangeWear = new SceneObject("ChangeWear");
        template.btnChangeWear.transform.SetParent(template.transform, false);
        ModalCharacterInfoUIView.original = template;
        MasterTables.LoadAll();
        // Drops any store left in the static field before a new one is created, so character 5 is
        // the only one this fixture adds.
        GameData.instance = null;
        var store = GameData.CreateInstance();
        store.player = new PlayerStruct { id = 1 };
        store.characters[Held] = UnitsFixture.CreateCharacter(UnitsFixture.Chara(Held, level: 3));
    }

    /// <summary>
    /// Called by xUnit through the interface; the static state goes first, then the inherited
    /// Dispose tears down the scene.
    /// </summary>
    void IDisposable.Dispose()
    {
        ModalCharacterInfoUIView.original = null;
        MasterTables.Clear();
        GameData.instance = null;
        Dispose();
    }

    [Theory]
    [InlineData("profile", "book")]
    [InlineData("return", "back")]
    [InlineData("change wear", "dress")]
    public void The_modal_shows_the_held_character_and_each_button_leads_on_only_after_the_close(
        string button,
        string exit
    )
    {
        var state = new Info();
        state.OnStateEnter(new Parameter(Held));
        // Kept in a local because the state drops its view handler on exit, while the last
        // assertion still has to read the view model.
        var view = state.modalCharacterInfoUIView.view;
        var shown = view.viewModel.partyMember.character;
        Assert.Equal((Held, 100u, 3), (shown.id, shown.masterId, shown.level));
        // The model's flag and the button's visibility are checked separately, since the button
        // has to follow the flag.
        Assert.True(view.viewModel.useChangeWear);
        Assert.True(view.btnChangeWear.activeSelf);

        switch (button)
        {
            case "profile":
                view.OnClickProfile();
                break;
            case "return":
                view.OnClickReturn();
                break;
            default:
                view.OnClickChangeWear();
                break;
        }
        // The click turns touch off and plays the close; the move comes when the close has played.
        Assert.False(view.containtsCanvasGroup.blocksRaycasts);
        // Two frames are enough for the close to finish and call the bound exit, which must be
        // recorded exactly once.
        Frames(2);
        Assert.Equal([exit], state.exits);

        state.OnStateExit();
        Assert.Null(state.modalCharacterInfoUIView);
        Assert.Null(state.parameter);
        // Exit must also unbind the view model, or a kept view could still call into the state
        // that was left.
        Assert.Null(view.viewModel.actReturn);
    }

    [Fact]
    public void A_character_the_store_does_not_hold_still_opens_the_modal_with_an_invalid_character()
    {
        // Id 99 is not in the store, so the lookup fails; the modal must still open, carry
        // INVALID_CHARACTER_ID and close through its return button.
        var state = new Info();
        state.OnStateEnter(new Parameter(99));

        var view = state.modalCharacterInfoUIView.view;
        Assert.Equal(Nemor.ViewModel.ViewModel.INVALID_CHARACTER_ID, view.viewModel.partyMember.character.id);
        view.OnClickReturn();
        Frames(2);
        Assert.Equal(["back"], state.exits);
        state.OnStateExit();
    }
}
