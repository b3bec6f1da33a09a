/*
 * Checks how the model viewer behaves when what it needs cannot be loaded, and which scene its
 * loading step unloads. The first class builds the view by hand, fills the static master tables
 * with rows that do not match, and calls the top state's load directly. The second wires the
 * warm-up state into a state machine with both of its exits and lets every load fail over a number
 * of frames. Both classes belong to test collections, since they work on static tables and scenes.
 */
using Client.Tests.Battle.Actors;
using Client.Tests.Data;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.DevTools;

[Collection("Kernel")]
public sealed class ModelViewerLoadTests : IDisposable
{
    private readonly ActorFixture fixture = new();

    public void Dispose()
    {
        // The tables are static and would otherwise carry these rows into later tests.
        MasterTables.Clear();
        fixture.Dispose();
    }

    private static T Control<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.transform.SetParent(parent.transform, false);
        return node.AddComponent<T>();
    }

    /// <summary>
    /// The caption has to exist before the refresh, which writes the selected option's text into
    /// it.
    /// </summary>
    private static Dropdown List(SceneObject parent, string name, params string[] options)
    {
        var list = Control<Dropdown>(parent, name);
        list.captionText = Control<Text>(list.sceneObject, "Label");
        list.AddOptions([.. options]);
        list.RefreshShownValue();
        return list;
    }

    private static DebugModelUIView View()
    {
        var root = new SceneObject("DebugModelUIView", typeof(RectTransform));
        var view = root.AddComponent<DebugModelUIView>();
        view.ModeDropdown = List(root, "Mode", "ch", "en");
        view.ModelDropdown = List(root, "Model", "7: だれ");
        view.VariationDropdown = List(root, "Variation", "0: デフォルト");
        view.SequenceDropdown = List(root, "Sequence");
        // Buttons and sliders are filled by reflection, so a new public field of exactly either
        // type needs no change here. A field of another type stays null until it gets its own
        // line.
        foreach (var field in typeof(DebugModelUIView).GetFields())
            if (field.FieldType == typeof(Button))
                field.SetValue(view, Control<Button>(root, field.Name));
            else if (field.FieldType == typeof(Slider))
                field.SetValue(view, Control<Slider>(root, field.Name));
        view.CharacterRenderTexture = Control<RawImage>(root, "Picture");
        view.ErrorView = Control<ScrollArea>(root, "ErrorView");
        // Hidden at the start, so finding it active later proves that the failure opened it.
        view.ErrorView.sceneObject.SetActive(false);
        view.ErrorLog = Control<InputField>(root, "ErrorLog");
        view.AutoFocus = Control<Toggle>(root, "AutoFocus");
        return view;
    }

    // An empty model list loads as well: its lookup fails like any missing row, rather than the viewer waiting on a
    // load that never starts.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_model_whose_rows_are_missing_fails_its_load_and_shows_the_error_in_the_pane(bool emptyList)
    {
        // None of these rows completes a lookup: the model list offers 7 while the only character
        // is 1, and enemy 1001 points to model 99 while the only model is 2. The opponent's
        // failure gives the "Model not found: 99" expected below.
        MasterTables.Put(
            b => [MasterCharacterRow.CreateMasterCharacterRow(b, id: 1)],
            MasterCharacter.GetRootAsMasterCharacter
        );
        MasterTables.Put(
            b => [MasterEnemyRow.CreateMasterEnemyRow(b, id: 1001, master_model_id: 99)],
            MasterEnemy.GetRootAsMasterEnemy
        );
        MasterTables.Put(b => [MasterModelRow.CreateMasterModelRow(b, id: 2)], MasterModel.GetRootAsMasterModel);
        var context = fixture.Context;
        context.RootHandler = new SceneObject("Root").AddComponent<BattleRootHandler>();
        context.RootHandler.World = new SceneObject("World").transform;
        var assets = new BattleCommonAssetLoader.Entry
        {
            Player = fixture.Player("PlayerTemplate"),
            Enemy = fixture.Enemy("EnemyTemplate"),
        };
        var view = View();
        // With no options there is no label to take an id from, and the load must still end in an
        // error.
        if (emptyList)
            view.ModelDropdown.ClearOptions();
        var top = new DebugModelTopState
        {
            view = view,
            state = context,
            parameter = new DebugModelTopStateParameter(
                new DebugModelStateMachineParameter(
                    new DebugModelStateParameter(new RootStateMachineParameter(), false),
                    null,
                    null,
                    null,
                    null,
                    null,
                    null
                ),
                null,
                assets,
                null,
                null
            ),
        };

        top.Load();

        // The error is already held when Load returns; the pane is checked only after one Update.
        Assert.NotNull(top.Error);
        Assert.NotNull(top.Loading);
        top.Update(ActorFixture.Step);
        Assert.True(view.ErrorView.sceneObject.activeSelf);
        // Both the model and its opponent lack rows: the last failure is the one shown.
        Assert.Contains("Model not found: 99", view.ErrorLog.text);
        // The model controls stay usable after a failure, so another model can be picked, while
        // the sliders stay locked.
        Assert.True(view.ModelControlInteractable);
        Assert.False(view.SliderInteractable);
    }

    /// <summary>
    /// Two names show that the scene to unload is taken from whichever is active, not from a fixed
    /// name. A missing unload operation yields null and fails the comparison.
    /// </summary>
    [Theory]
    [InlineData("Game")]
    [InlineData("Online")]
    public void The_scene_active_on_entry_is_the_one_the_battle_scene_replaces(string name)
    {
        var active = Scenes.CreateScene(name);
        Scenes.SetActiveScene(active);

        var unload = new DebugModelSceneLoadingState().UnloadPreviousScene();

        Assert.Equal(name, unload?.scene.name);
    }
}

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ModelWarmupFailureTests : Client.Tests.UI.UIScene
{
    // Stands in for the way back: it keeps what it was entered with and swaps no scenes.
    private sealed class KeepingNextSceneLoadingState : DebugModelNextSceneLoadingState
    {
        /// <summary>
        /// Counts entries because several loads fail, and each failure could try to take the way
        /// back again.
        /// </summary>
        public int entries;

        public override void OnStateEnter(DebugModelNextSceneLoadingStateParameter parameter)
        {
            // The base method is not called, so no scene work starts; the parameter is kept for
            // the test to read.
            entries++;
            this.parameter = parameter;
        }
    }

    // A table that cannot be had leaves the viewer unopened; the visit goes back by the regular way, which swaps the
    // menu's scene in again, and the other loads' failures after it lead nowhere.
    [Fact]
    public void A_missing_table_takes_the_way_back_once_without_opening_the_viewer()
    {
        // No bundle can be found, so every table, the view and the three asset loads fail.
        MasterTables.Clear();
        // The machine is wired by hand. Both transitions start from the warm-up state and share
        // this machine, so its current state afterwards tells which exit was taken.
        var machine = new CHFSM.StateMachine();
        var warmup = new DebugModelWarmupState();
        var back = new KeepingNextSceneLoadingState();
        var top = new DebugModelTopState();
        warmup.DebugModelNextSceneLoadingStateTransition = new DebugModelNextSceneLoadingStateTransition
        {
            stateMachine = machine,
            from = warmup,
            to = back,
        };
        warmup.DebugModelTopStateTransition = new DebugModelTopStateTransition
        {
            stateMachine = machine,
            from = warmup,
            to = top,
        };
        // Set directly, which leaves entering the state to the explicit OnStateEnter call below,
        // once the parameter is ready.
        machine.current = warmup;
        // Filled only if the view's handler is delivered, so null at the end means that the viewer
        // was never shown.
        UIView.Handler<DebugModelUIView> shown = null;
        var parameter = new DebugModelStateMachineParameter(
            new DebugModelStateParameter(new RootStateMachineParameter(), false),
            null,
            UIAssetLoader<DebugModelUIView>.Instantiate(),
            handler => shown = handler,
            BattleCommonAssetLoader.Instantiate(),
            CutSceneContainerAssetLoader.Instantiate(),
            EffectCollectionAssetLoader.Instantiate("ef_ge", true)
        );

        warmup.OnStateEnter(new DebugModelWarmupStateParameter(parameter));
        // Gives the remaining loads time to fail after the first one has moved the machine, which
        // is what the single entry below tests.
        Frames(60);

        Assert.Same(back, machine.current);
        Assert.Equal(1, back.entries);
        Assert.Null(back.parameter.stageBuilderEnvironment);
        Assert.Null(shown);
        // The top state receives its parameter on entry, so null here shows that it was not
        // entered.
        Assert.Null(top.parameter);
        Assert.Contains(Logged, message => message.level == LogLevel.Exception);
    }
}
