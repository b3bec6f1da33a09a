/*
 * Checks that waking the cockpit hides seven marks, and that the tutorial numbers 4 and 6 lead to
 * the tap and move hints. The cockpit stays inactive while its fields are assigned and is then
 * switched on. SetFocusList is called before the tutorial objects are asked for.
 */
namespace Client.Tests.Battle.Hud;

public sealed class CockpitWakeTests : IDisposable
{
    private readonly HudWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_cockpit_wakes_with_its_sealed_marks_the_guides_focus_frames_and_hints_hidden()
    {
        var root = world.Object("Cockpit");
        // On an active object the view would wake as soon as it is added, before it has any marks
        // to hide.
        root.SetActive(false);
        var view = root.AddComponent<BattleUIView>();
        // The order matters, since the fields below take the marks by index.
        var marks = new[] { "PauseSealed", "FocusPC", "FocusVek", "FocusReserve", "FocusForce", "Tap", "Move" }
            .Select(name => world.Object(name, root))
            .ToArray();
        view.pauseButtonSealedImage = marks[0];
        view.focusFramePC = marks[1];
        view.focusFrameVek = marks[2];
        view.focusFrameReserve = marks[3];
        view.focusFrameForce = marks[4];
        view.tapGuide = marks[5];
        view.moveGuide = marks[6];

        root.SetActive(true);

        Assert.All(marks, mark => Assert.False(mark.activeSelf, mark.name));

        // The lessons' numbers for the two hints show a hint and lift nothing; the number between them shows nothing.
        view.SetFocusList();
        // A missing entry would also give null for focusChild through the ?. operator; the hint's
        // transform in the second place is what proves the entry exists.
        Assert.Equal(
            (null, view.tapGuide.transform),
            (view.GetTutorialFocusObject(4)?.focusChild, view.GetTutorialFocusObject(4)?.cursolChild)
        );
        Assert.Null(view.GetTutorialFocusObject(5));
        Assert.Equal(
            (null, view.moveGuide.transform),
            (view.GetTutorialFocusObject(6)?.focusChild, view.GetTutorialFocusObject(6)?.cursolChild)
        );
    }
}
