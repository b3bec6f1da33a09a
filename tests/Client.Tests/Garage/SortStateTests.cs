/*
 * Enters the weapon and gear sort states with a list's sort model, edits the model the modal
 * shows, and calls the modal's ok or cancel callback directly. The state works on a copy: ok
 * stores it if it has a key, passes it to the setter and goes back, while cancel only goes back.
 * Results are read from applied, from the backs counters and by loading the stored settings again.
 * Frames are run after a callback before its outcome is checked.
 */
using Client.Tests.Data;
using Client.Tests.Game;
using Client.Tests.UI;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.Garage;

/// <summary>The sort states over a list whose model was loaded under the garage's weapon and gear keys.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class SortStateTests : UIScene, IDisposable
{
    private readonly SettingsFolder folder = new();
    /// <summary>
    /// Typed as object so that its Add method fits the setters of both the weapon and the gear
    /// model.
    /// </summary>
    private readonly List<object> applied = [];

    /// <summary>
    /// Supplies what the sort state asks of its host: where to put the modal, which model to start
    /// from and where to send the result.
    /// </summary>
    private sealed class VekParameter(VEKSortModel initial, Action<VEKSortModel> setter)
        : LauncherParameterStub,
            VEKSortStateParameter
    {
        public UIViewPriority modalSortVekUIViewPriority => UIViewPriority.Overlay;
        public Action<VEKSortModel> vekSortAndFilterSetter => setter;
        public VEKSortModel initialSortModel => initial;
    }

    private sealed class GearParameter(GearSortModel initial, Action<GearSortModel> setter)
        : LauncherParameterStub,
            GearSortStateParameter
    {
        public UIViewPriority modalSortGearUIViewPriority => UIViewPriority.Overlay;
        public Action<GearSortModel> gearSortAndFilterSetter => setter;
        public GearSortModel initialSortModel => initial;
    }

    // The modals from their templates: the out-game pool is the hosts' business.
    private sealed class VekSort : VEKSortState<VekParameter>
    {
        public int backs;

        /// <summary>
        /// AddView without a template argument relies on the static original, which the constructor
        /// sets before a state is entered.
        /// </summary>
        public override void CreateUIView() =>
            modalSortVekUIView = ModalSortVekUIView.AddView(parameter.modalSortVekUIViewPriority);

        /// <summary>
        /// Only counts, without calling the base, so the test can check that going back was asked
        /// for exactly once.
        /// </summary>
        public override void OnBack() => backs++;
    }

    private sealed class GearSort : GearSortState<GearParameter>
    {
        public int backs;

        public override void CreateUIView() =>
            modalSortGearUIView = ModalSortGearUIView.AddView(parameter.modalSortGearUIViewPriority);

        public override void OnBack() => backs++;
    }

    public SortStateTests()
    {
        var vek = Template<ModalSortVekUIView>();
        vek.containtsCanvasGroup = vek.sceneObject.AddComponent<CanvasGroup>();
        ModalSortVekUIView.original = vek;
        var gear = Template<ModalSortGearUIView>();
        gear.containtsCanvasGroup = gear.sceneObject.AddComponent<CanvasGroup>();
        ModalSortGearUIView.original = gear;
    }

    /// <summary>
    /// The originals are static and would outlive this instance, so they are emptied before the
    /// settings folder and the scene are disposed.
    /// </summary>
    void IDisposable.Dispose()
    {
        ModalSortVekUIView.original = null;
        ModalSortGearUIView.original = null;
        folder.Dispose();
        Dispose();
    }

    /// <summary>
    /// Loads a new model on each call, so its values come from the settings and not from a model
    /// the test has edited. The model puts its own prefix before the name, giving the key
    /// VEKSortGarageVEKTop.
    /// </summary>
    private static VEKSortModel StoredVekModel()
    {
        var model = new VEKSortModel();
        model.LoadFromPlayerPrefs("GarageVEKTop");
        return model;
    }

    [Fact]
    public void Cancel_after_editing_changes_neither_the_list_model_nor_the_stored_settings()
    {
        var listModel = StoredVekModel();
        var state = new VekSort();
        state.OnStateEnter(new VekParameter(listModel, applied.Add));
        var view = state.modalSortVekUIView.view;
        // Edits a plain value and an entry in a collection. The second would show up in the list's
        // model if the copy shared its ranges with it.
        view.viewModel.sortModel.priority = VEKSortModel.Priority.Atp;
        view.viewModel.sortModel.ranges[VEK.Range.SHORT] = false;

        view.viewModel.actReturn();
        Frames(2);

        Assert.Equal(1, state.backs);
        Assert.Empty(applied);
        // Rarity is what the model held when it was first loaded, so finding it in both places
        // means the edit reached neither.
        Assert.Equal(VEKSortModel.Priority.Rarity, listModel.priority);
        Assert.True(listModel.ranges[VEK.Range.SHORT]);
        Assert.Equal(VEKSortModel.Priority.Rarity, StoredVekModel().priority);
    }

    [Fact]
    public void Ok_stores_the_edited_copy_under_the_lists_key_then_hands_it_to_the_setter_and_goes_back()
    {
        var listModel = StoredVekModel();
        var state = new VekSort();
        state.OnStateEnter(new VekParameter(listModel, applied.Add));
        var edited = state.modalSortVekUIView.view.viewModel.sortModel;
        // The copy has to be a separate object that keeps the key: edits must stay away from the
        // list, yet saving must land under the list's own settings.
        Assert.NotSame(listModel, edited);
        Assert.Equal("VEKSortGarageVEKTop", edited.preferenceKey);
        edited.order = VEKSortModel.Order.Ascending;
        edited.attributeTypes[Nemor.ViewModel.ViewModel.AttributesType.FIRE] = false;

        state.modalSortVekUIView.view.viewModel.actOk();
        Frames(2);

        Assert.Same(edited, Assert.Single(applied));
        Assert.Equal(1, state.backs);
        // A newly loaded model has both edits, while the list's model still has its old order.
        // Taking over the result is left to the setter, which here only records it.
        var stored = StoredVekModel();
        Assert.Equal(VEKSortModel.Order.Ascending, stored.order);
        Assert.False(stored.attributeTypes[Nemor.ViewModel.ViewModel.AttributesType.FIRE]);
        Assert.Equal(VEKSortModel.Order.Descending, listModel.order);
    }

    [Fact]
    public void A_model_without_a_key_is_applied_but_not_stored_and_the_exit_clears_the_modal()
    {
        var state = new GearSort();
        // This model was never loaded under a name, so it has no key to store under. Ok must still
        // apply it, and the missing settings file shows that nothing was saved.
        state.OnStateEnter(new GearParameter(new GearSortModel(), applied.Add));
        // The view is held in a local because leaving the state sets its field to null.
        var view = state.modalSortGearUIView.view;
        view.viewModel.sortModel.priority = GearSortModel.Priority.Lck;

        view.viewModel.actOk();
        Frames(2);
        state.OnStateExit();

        Assert.Equal(GearSortModel.Priority.Lck, Assert.IsType<GearSortModel>(Assert.Single(applied)).priority);
        Assert.False(File.Exists(Engine.Settings.filePath));
        Assert.Null(state.modalSortGearUIView);
        // Leaving the gear sort lets go of the modal but keeps its ok callback bound, whereas the
        // weapon sort clears both callbacks.
        Assert.NotNull(view.viewModel.actOk);
    }

    [Fact]
    public void Leaving_the_weapon_sort_unbinds_its_modals_cancel_and_ok()
    {
        var state = new VekSort();
        state.OnStateEnter(new VekParameter(StoredVekModel(), applied.Add));
        var view = state.modalSortVekUIView.view;

        // No callback has been fired before this, so the nulls below come from the exit itself and
        // not from an earlier ok or cancel.
        state.OnStateExit();

        Assert.Null(state.modalSortVekUIView);
        Assert.Null(view.viewModel.actOk);
        Assert.Null(view.viewModel.actReturn);
    }
}
