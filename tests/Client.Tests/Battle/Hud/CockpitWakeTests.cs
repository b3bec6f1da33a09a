namespace Client.Tests.Battle.Hud;

public sealed class CockpitWakeTests : IDisposable
{
    private readonly HudWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_cockpit_wakes_with_its_sealed_marks_and_the_guides_focus_frames_hidden()
    {
        var root = world.Object("Cockpit");
        root.SetActive(false);
        var view = root.AddComponent<BattleUIView>();
        var marks = new[] { "PauseSealed", "FocusPC", "FocusVek", "FocusReserve", "FocusForce" }
            .Select(name => world.Object(name, root))
            .ToArray();
        view.pauseButtonSealedImage = marks[0];
        view.focusFramePC = marks[1];
        view.focusFrameVek = marks[2];
        view.focusFrameReserve = marks[3];
        view.focusFrameForce = marks[4];

        root.SetActive(true);

        Assert.All(marks, mark => Assert.False(mark.activeSelf, mark.name));
    }
}
