/*
 * Enters the weapon and gear reference states with small parameter objects, takes the views they
 * open and checks what the view models hold and how the views close. The constructor fills the
 * static view templates, the master tables and a GameData instance before a state is entered, and
 * disposal clears the same statics. The nested states only count OnBack, which lets a test tell a
 * press of return from a state exit; each test calls OnStateExit itself.
 */
using Client.Tests.Data;
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;
using Xunit;

namespace Client.Tests.Lottery;

/// <summary>
/// The weapon and gear references over the shared tables (weapon 10, gear 20 with a personal skill): an item shown
/// from its master id, with no lock offered and nothing asked of the server.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ReferenceStateTests : UIScene, IDisposable
{
    private sealed class VekParameter(uint masterId, int level) : CHFSM.Parameter, VEKReferenceStateParameter
    {
        public UIViewPriority uiViewPriority => UIViewPriority.Overlay;
        public uint masterId { get; } = masterId;
        public int level { get; } = level;
    }

    private sealed class GearParameter(uint masterId, int level, int personalSkillLevel)
        : CHFSM.Parameter,
            GearReferenceStateParameter
    {
        public UIViewPriority uiViewPriority => UIViewPriority.Overlay;
        public uint masterId { get; } = masterId;
        public int level { get; } = level;
        public int personalSkillLevel { get; } = personalSkillLevel;
    }

    private sealed class VekReference : VEKReferenceState<VekParameter>
    {
        /// <summary>
        /// Rises only through return on the modal; closing the whole picture or exiting the state
        /// leaves it at 0.
        /// </summary>
        public int backs;

        public override void OnBack() => backs++;
    }

    private sealed class GearReference : GearReferenceState<GearParameter>
    {
        public int backs;

        public override void OnBack() => backs++;
    }

    public ReferenceStateTests()
    {
        var vek = Template<ModalVekDetailUIView>();
        // The template is built in code, so its canvas group has to be added by hand; the touch
        // check below reads blocksRaycasts from the group on the opened view.
        vek.containtsCanvasGroup = vek.sceneObject.AddComponent<CanvasGroup>();
        ModalVekDetailUIView.original = vek;
        var whole = Template<VekDetailWholeUIView>();
        whole.containtsCanvasGroup = whole.sceneObject.AddComponent<CanvasGroup>();
        VekDetailWholeUIView.original = whole;
        var gear = Template<ModalGearDetailUIView>();
        gear.containtsCanvasGroup = gear.sceneObject.AddComponent<CanvasGroup>();
        ModalGearDetailUIView.original = gear;
        MasterTables.LoadAll();
        GameData.instance = null;
        GameData.CreateInstance().player = new PlayerStruct { id = 1 };
    }

    /// <summary>
    /// Naming IDisposable again on the class sends the interface call here. The Dispose() inside is
    /// the inherited method, so this does not call itself, and the scene is torn down after the
    /// statics are cleared.
    /// </summary>
    void IDisposable.Dispose()
    {
        ModalVekDetailUIView.original = null;
        VekDetailWholeUIView.original = null;
        ModalGearDetailUIView.original = null;
        MasterTables.Clear();
        GameData.instance = null;
        Dispose();
    }

    [Fact]
    public void The_weapon_reference_offers_no_lock_and_its_whole_picture_gives_the_modal_its_touch_back()
    {
        var state = new VekReference();
        state.OnStateEnter(new VekParameter(10, 3));
        var modal = state.modalVekDetailUIView.view;
        var model = modal.viewModel;
        Assert.Equal((10u, 3, 0), (model.vek.masterId, model.vek.level, model.vek.exp));
        Assert.False(model.isFavorite);
        Assert.False(model.isEnableFavoriteButton);
        Assert.Null(model.actFavorite);

        // The thumbnail's tap turns the modal's touch off; the picture stands one above it.
        modal.SetContaintsTouchEnable(false);
        model.actClickVekThumb();
        var whole = state.vekDetailWholeUIView.view;
        Assert.Same(model.vek, whole.viewModel.vek);
        Assert.Equal(UIViewPriority.Overlay + 1, whole.priority);
        // Closing the picture must do two things: drop the state's reference to it and turn the
        // modal's touch back on, which was switched off above. The modal itself stays open, so no
        // back is counted.
        whole.OnClickReturn();
        Frames(2);
        Assert.Null(state.vekDetailWholeUIView);
        Assert.True(modal.containtsCanvasGroup.blocksRaycasts);
        Assert.Equal(0, state.backs);

        modal.OnClickReturn();
        Frames(2);
        Assert.Equal(1, state.backs);
        // Exit also clears the callbacks on the model captured earlier, so a late tap on the old
        // view can no longer reach a state that has been left.
        state.OnStateExit();
        Assert.Null(state.modalVekDetailUIView);
        Assert.Null(state.parameter);
        Assert.Null(model.actReturn);
        Assert.Null(model.actClickVekThumb);
    }

    [Fact]
    public void Leaving_the_weapon_reference_with_its_whole_picture_open_takes_both_views_down()
    {
        var state = new VekReference();
        state.OnStateEnter(new VekParameter(10, 1));
        var modal = state.modalVekDetailUIView.view;
        modal.viewModel.actClickVekThumb();
        var whole = state.vekDetailWholeUIView.view;

        // Neither view was returned from first, so the exit alone has to close both.
        state.OnStateExit();

        Assert.Null(state.modalVekDetailUIView);
        Assert.Null(state.vekDetailWholeUIView);
        // Destroyed objects go at the end of the frame.
        Frames(1);
        // A destroyed engine object converts to false although the variable still holds a
        // reference, which is why this is not a null check.
        Assert.False(modal);
        Assert.False(whole);
        Assert.Equal(0, state.backs);
    }

    /// <summary>
    /// The model counts skill levels above the first: level 1 gives 0 additional and level 3 gives
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    public void The_gear_reference_shows_the_skill_levels_above_the_base_and_is_not_the_players(
        int personalSkillLevel,
        int additional
    )
    {
        var state = new GearReference();
        state.OnStateEnter(new GearParameter(20, 2, personalSkillLevel));
        var modal = state.modalGearDetailUIView.view;
        var model = modal.viewModel;
        Assert.Equal(
            (20u, 2, additional),
            (model.gear.masterId, model.gear.level, model.gear.additionalPersonalSkillNum)
        );
        Assert.False(model.isFavorite);
        Assert.False(model.isSelf);

        modal.OnClickReturn();
        Frames(2);
        Assert.Equal(1, state.backs);
        state.OnStateExit();
        Assert.Null(state.modalGearDetailUIView);
        Assert.Null(model.actReturn);
    }
}
