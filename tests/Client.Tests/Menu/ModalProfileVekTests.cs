using Engine;
using Engine.UI;
using VEK = Nemor.ViewModel.VEK;

namespace Client.Tests.Menu;

/// <summary>A profile's weapon slot: a tap on a weapon opens its details, a tap on an empty slot does nothing.</summary>
public sealed class ModalProfileVekTests : Client.Tests.UI.UIScene
{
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
        slot.onClickSlot.AddListener(_ => taps++);

        slot.Set(held!);
        slot.OnClickSlot();

        Assert.Equal(handed ? 1 : 0, taps);
        Assert.Equal(handed, slot.vek.activeSelf);
    }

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
        profile.viewModel.actVek = handed.Add;
        var slot = new SceneObject("Slot", typeof(RectTransform)).AddComponent<ModalProfileVek>();
        slot.Set(new VEK { id = 7, masterId = 5 });

        profile.OnClickVek(slot);

        Assert.Equal([slot.ViewModel], handed);
        Assert.Empty(profile.played);
    }
}
