using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Training;

/// <summary>
/// Holding plus or minus on an experience row of the character enhancement screen: after the hold wait it repeats
/// once per span, plays its sound on every few repeats, and stops at the row's bound or at the level cap.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class EnhanceReinforceHoldTests : UIScene
{
    private sealed class RecordingView : EnhanceReinforceCharacterUIView
    {
        public readonly List<string> sounds = [];

        public override void PlaySe(string key) => sounds.Add(key);
    }

    // One row of three owned items; the flow's callbacks change the chosen amount by one, and the preview reaches the
    // cap once `capAt` items are chosen.
    private static RecordingView Held(int capAt = int.MaxValue)
    {
        var view = new SceneObject("Enhance", typeof(RectTransform)).AddComponent<RecordingView>();
        var row = new SceneObject("Small", typeof(RectTransform)).AddComponent<EnhanceReinforceCharacterUIView.Item>();
        row.view = view;
        view.itemList = [row];
        view.timeLongTapWait = 0.2f;
        view.timeSpanLoop = 0.1f;
        view.countBlankSeMax = 2;
        var model = new EnhanceReinforceCharacter();
        model.items[0].numPossesion = 3;
        model.actUsePlus = index =>
        {
            model.items[index].numUse++;
            model.isLimit = model.items[index].numUse >= capAt;
        };
        model.actUseMinus = index =>
        {
            model.items[index].numUse--;
            model.isLimit = model.items[index].numUse >= capAt;
        };
        view.viewModel = model;
        return view;
    }

    [Theory]
    [InlineData(int.MaxValue, 3, 2)]
    [InlineData(2, 2, 1)]
    public void A_held_plus_repeats_until_the_row_is_used_up_or_the_preview_reaches_the_cap(
        int capAt,
        int chosen,
        int sounds
    )
    {
        var view = Held(capAt);
        view.OnPressPlus(0);
        Frames(3);
        Assert.Equal(0, view.viewModel.items[0].numUse);

        Frames(120);
        Assert.Equal(chosen, view.viewModel.items[0].numUse);
        Assert.Equal(sounds, view.sounds.Count);
        Assert.All(view.sounds, key => Assert.Equal("tap_btn_plusminus", key));
        view.OnReleasePlus();
    }

    [Fact]
    public void A_held_minus_stops_at_none_and_a_release_stops_a_repeat_at_once()
    {
        var view = Held();
        view.viewModel.items[0].numUse = 3;
        view.OnPressMinus(0);
        Frames(120);
        Assert.Equal(0, view.viewModel.items[0].numUse);

        view.viewModel.items[0].numUse = 3;
        view.OnPressMinus(0);
        // The hold wait passes and the first repeat runs; the release comes before the second.
        for (var frame = 0; frame < 120 && view.viewModel.items[0].numUse == 3; frame++)
            Frames(1);
        view.OnReleaseMinus();
        Frames(120);
        Assert.Equal(2, view.viewModel.items[0].numUse);
    }
}
