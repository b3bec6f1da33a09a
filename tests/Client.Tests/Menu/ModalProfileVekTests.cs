/*
 * Checks the profile view and its weapon slots on bare scene objects, with the view model set by
 * hand. Slot tests count taps and read the weapon object's visibility; profile tests call
 * OnClickVek, UpdatePlayerInfo or Initialize and read the labels, gauge or child objects back.
 * ListeningProfile records sound keys so that a test can tell that none was asked for.
 */
using Engine;
using Engine.UI;
using VEK = Nemor.ViewModel.VEK;

namespace Client.Tests.Menu;

/// <summary>A profile's weapon slot: a tap on a weapon opens its details, a tap on an empty slot does nothing.</summary>
public sealed class ModalProfileVekTests : Client.Tests.UI.UIScene
{
    /// <summary>
    /// Empty comes in two forms, null and a weapon with default ids, and both must behave alike.
    /// </summary>
    public static TheoryData<VEK?, bool> Slots() =>
        new()
        {
            { null, false },
            { new VEK(), false },
            {
                new VEK { id = 7, masterId = 5 },
                true
            },
        };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Only_a_slot_that_holds_a_weapon_hands_a_tap_on(VEK? held, bool handed)
    {
        var slot = new SceneObject("Slot", typeof(RectTransform)).AddComponent<ModalProfileVek>();
        slot.vek = new SceneObject("Vek", typeof(RectTransform));
        slot.vek.transform.SetParent(slot.transform, false);
        var taps = 0;
        // Counts the event's calls, so a tap passed on twice would fail as well as one that is
        // lost.
        slot.onClickSlot.AddListener(_ => taps++);

        slot.Set(held!);
        slot.OnClickSlot();

        Assert.Equal(handed ? 1 : 0, taps);
        Assert.Equal(handed, slot.vek.activeSelf);
    }

    /// <summary>
    /// Overrides PlaySe to keep the key in a list, which makes a request for a sound visible to the
    /// test.
    /// </summary>
    private sealed class ListeningProfile : ModalProfileUIView
    {
        public readonly List<string> played = [];

        public override void PlaySe(string key) => played.Add(key);
    }

    [Fact]
    public void The_profile_hands_a_weapon_slot_on_once_and_without_a_sound()
    {
        var profile = new SceneObject("Profile", typeof(RectTransform)).AddComponent<ListeningProfile>();
        profile.viewModel = new Nemor.ViewModel.ModalProfile();
        var handed = new List<VEK>();
        // The view hands the weapon on through this model callback, so adding to a list shows both
        // what was passed and how often.
        profile.viewModel.actVek = handed.Add;
        var slot = new SceneObject("Slot", typeof(RectTransform)).AddComponent<ModalProfileVek>();
        slot.Set(new VEK { id = 7, masterId = 5 });

        profile.OnClickVek(slot);

        // A list of one proves a single call, and its element is the view model the slot took from
        // Set.
        Assert.Equal([slot.ViewModel], handed);
        Assert.Empty(profile.played);
    }

    [Fact]
    public void Redrawing_the_card_after_an_edit_shows_the_purses_as_they_now_stand()
    {
        var profile = new SceneObject("Profile", typeof(RectTransform)).AddComponent<ListeningProfile>();
        profile.viewModel = new Nemor.ViewModel.ModalProfile();
        profile.textCrenn = new SceneObject("Crenn", typeof(RectTransform)).AddComponent<Text>();
        profile.textGem = new SceneObject("Gem", typeof(RectTransform)).AddComponent<Text>();
        profile.textTip = new SceneObject("Tip", typeof(RectTransform)).AddComponent<Text>();
        // The purses are changed on the model after it was attached, so the labels can be right
        // only if UpdatePlayerInfo reads the model afresh.
        profile.viewModel.numCrenn = 15000;
        profile.viewModel.numGem = 3000;
        profile.viewModel.numTip = 12;

        profile.UpdatePlayerInfo();

        // Thousands are grouped, so 15000 reads 15,000, while 12 needs no separator.
        Assert.Equal(["15,000", "3,000", "12"], [profile.textCrenn.text, profile.textGem.text, profile.textTip.text]);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.4f, 1f)]
    [InlineData(0f, 0f)]
    public void The_rank_gauge_fills_its_track_by_the_share_held_to_the_track(float share, float filled)
    {
        var profile = new SceneObject("Profile", typeof(RectTransform)).AddComponent<ListeningProfile>();
        profile.viewModel = new Nemor.ViewModel.ModalProfile { perExp = share };
        var fill = new SceneObject("Fill", typeof(RectTransform)).GetComponent<RectTransform>();
        // The starting width of 300 is the full track the share is measured against, so it must be
        // set before the redraw.
        fill.sizeDelta = new Vector2(300f, 0f);
        profile.expGauge = new SceneObject(
            "Exp",
            typeof(RectTransform)
        ).AddComponent<Corvel.Tessaly.Animation.UI.AnimationBar>();
        profile.expGauge.rect = fill;
        profile.expGauge.useMax = true;

        profile.UpdatePlayerInfo();

        // A share of 0.25 gives a width of 75, and 1.4 is held at 1 and gives 300 instead of
        // running past the track at 420.
        Assert.Equal(300f * filled, fill.sizeDelta.x, 3);
    }

    /// <summary>
    /// Parents the new object without keeping its world position, so it sits in the parent's own
    /// space.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    private static T Child<T>(SceneObject parent, string name)
        where T : Component, new() => Child(parent, name).AddComponent<T>();

    // One weapon for two slots, as another player's profile packs them: the second slot is left empty.
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Drawing_shows_the_self_only_parts_the_weapons_held_and_a_class_number_above_zero(
        bool isSelf,
        int classNumber
    )
    {
        var profile = new SceneObject("Profile", typeof(RectTransform)).AddComponent<ListeningProfile>();
        // The marker and the slots are not assigned to any field of the profile; being its
        // children before Initialize runs is what ties them to it.
        var selfOnly = Child<ProfileSelfOnly>(profile.sceneObject, "Purses");
        var slots = new[]
        {
            Child<ModalProfileVek>(profile.sceneObject, "Vek1"),
            Child<ModalProfileVek>(profile.sceneObject, "Vek2"),
        };
        // Each slot needs its own object to switch, since its visibility is what tells a held
        // weapon from an empty slot.
        foreach (var slot in slots)
            slot.vek = Child(slot.sceneObject, "Shown");
        profile.textClassNumber = Child<XIUIText>(profile.sceneObject, "Class");
        profile.viewModel = new Nemor.ViewModel.ModalProfile
        {
            isPlayerSelf = isSelf,
            veks = [new VEK { id = 7, masterId = 5 }],
            character = new Nemor.ViewModel.Character { classNumber = classNumber },
        };

        profile.Initialize();

        Assert.Equal(isSelf, selfOnly.sceneObject.activeSelf);
        Assert.Equal([true, false], slots.Select(slot => slot.vek.activeSelf));
        // Class number 3 shows the label and 0 hides it, because zero counts as no class to
        // display.
        Assert.Equal(classNumber > 0, profile.textClassNumber.sceneObject.activeSelf);
    }
}
