/*
 * Covers two sides of the gem boost modal: its link to the store's gem balance, and the stepping
 * done by its plus and minus buttons when held. The balance test raises changes on a fresh
 * GameData before Initialize, after it and after the view is destroyed. The stepping test uses
 * HeldModal, which wires buttons, press triggers and short timings by hand, and then runs frames
 * while a trigger is pressed. RecordingGemModal collects sound keys, so that steps and sounds can
 * be counted against each other.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Quest;

/// <summary>The gem boost modal's gems at hand, which follow the store's balance while the modal exists.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class BoostGemModalTests : UIScene
{
    private static BoostInfo Step(int gems) =>
        new() { currentChangingType = BoostInfo.BoostType.Exp, expJemUseNum = gems };

    // A balance change reaches the modal from its making on, before its set-up too, and no longer once it is gone.
    [Fact]
    public void TheGemsAtHandFollowTheStoreFromTheModalsMakingUntilItGoes()
    {
        // GameData.instance is static, so an earlier store is dropped before a new one is made,
        // and the finally block clears it again.
        GameData.instance = null;
        var store = GameData.CreateInstance();
        try
        {
            var view = new SceneObject("Gem", typeof(RectTransform)).AddComponent<ModalBoostGemUIView>();
            view.viewModel = new ModalBoostGem
            {
                boostExpList = [Step(0), Step(10), Step(20), Step(30)],
                indexBoostExp = 1,
                numPossession = 5,
            };

            store.RaiseChangeGem(30);
            Assert.Equal(30, view.viewModel.numPossession);

            view.Initialize();
            store.RaiseChangeGem(12);
            Assert.Equal(12, view.viewModel.numPossession);

            // The model is kept in a variable because the view is destroyed next. If the view were
            // still listening, the 50 raised afterwards would replace the 12.
            var model = view.viewModel;
            EngineObject.DestroyImmediate(view.sceneObject);
            store.RaiseChangeGem(50);
            Assert.Equal(12, model.numPossession);
        }
        finally
        {
            GameData.instance = null;
        }
    }

    /// <summary>
    /// Overrides PlaySe so that a sound request is only noted down by its key.
    /// </summary>
    private sealed class RecordingGemModal : ModalBoostGemUIView
    {
        public readonly List<string> sounds = [];

        public override void PlaySe(string key) => sounds.Add(key);
    }

    private static RecordingGemModal HeldModal()
    {
        var view = new SceneObject("Gem", typeof(RectTransform)).AddComponent<RecordingGemModal>();
        ZUIScripts.ButtonExtends Button(string name) =>
            new SceneObject(name, typeof(RectTransform)).AddComponent<ZUIScripts.ButtonExtends>();
        view.btnMinus = Button("Minus");
        view.btnPlus = Button("Plus");
        view.triggerMinus = view.btnMinus.sceneObject.AddComponent<PressTrigger>();
        view.triggerPlus = view.btnPlus.sceneObject.AddComponent<PressTrigger>();
        view.triggerMinus.onPress.AddListener(view.OnPressMinus);
        view.triggerMinus.onRelease.AddListener(view.OnReleaseMinus);
        view.triggerPlus.onPress.AddListener(view.OnPressPlus);
        view.triggerPlus.onRelease.AddListener(view.OnReleasePlus);
        // A press held for 0.2 s starts the repeat, which then steps at spans of 0.1 s.
        view.timeLongTapWait = 0.2f;
        view.timeSpanLoop = 0.1f;
        view.countTimesLoop = 1;
        view.countBlankSeMax = 1;
        // Four entries make the valid indexes 0 to 3, so the top is reached after three steps from
        // the start.
        view.viewModel = new ModalBoostGem { boostExpList = [Step(0), Step(10), Step(20), Step(30)] };
        view.Initialize();
        return view;
    }

    private static readonly PointerEvent Press = new(null) { button = PointerButton.Left };

    // Held from x1, plus waits, steps once per span to x4 and stops there: no step and no sound past the bound, and
    // at either bound the button and its press trigger are both off, so a press on them starts no repeat.
    [Fact]
    public void AHeldPlusStepsToTheTopAndTheBoundsTurnTheirButtonAndTriggerOff()
    {
        var view = HeldModal();
        // Enabled lists minus button, minus trigger, plus button, plus trigger. At index 0 the
        // minus pair is off and the plus pair is on.
        Assert.Equal((false, false, true, true), Enabled(view));

        view.triggerPlus.OnPointerDown(Press);
        // Three frames are still within the wait, so holding has not moved the index yet.
        Frames(3);
        Assert.Equal(0, view.viewModel.indexBoostExp);
        // Sixty frames are more than the three steps need, so a repeat that ran past the top would
        // show up as extra sounds.
        Frames(60);

        Assert.Equal(3, view.viewModel.indexBoostExp);
        Assert.Equal(3, view.sounds.Count);
        Assert.Equal((true, true, false, false), Enabled(view));

        view.triggerPlus.OnPointerUp(Press);
        // The plus trigger is off at the top, so pressing it again leaves both the index and the
        // sound count at 3.
        view.triggerPlus.OnPointerDown(Press);
        Frames(60);
        Assert.Equal((3, 3), (view.viewModel.indexBoostExp, view.sounds.Count));

        for (var i = 0; i < 3; i++)
            view.OnClickMinus();
        view.triggerMinus.OnPointerDown(Press);
        Frames(60);
        // Three clicks take the index from 3 to 0 and add three sounds, making 6. The minus press
        // held at the bottom adds none.
        Assert.Equal((0, 6), (view.viewModel.indexBoostExp, view.sounds.Count));
        Assert.Equal((false, false, true, true), Enabled(view));
        Assert.All(view.sounds, key => Assert.Equal(ModalBoostGemUIView.SePlusMinus, key));
    }

    private static (bool, bool, bool, bool) Enabled(ModalBoostGemUIView view) =>
        (view.btnMinus.IsEnabled, view.triggerMinus.isEnabled, view.btnPlus.IsEnabled, view.triggerPlus.isEnabled);
}
