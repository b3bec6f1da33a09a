/*
 * Sends a TestBattleParameterContainer through the option page and back, to show which values
 * survive the trip. Page assembles the view by hand, with toggles set by reflection and three
 * drop-downs from List. The theory then writes a container to the controls and reads them into a
 * second, new container, so what it compares can only have come from the page.
 */
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.DevTools;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class TestBattleOptionPageTests : Client.Tests.UI.UIScene
{
    /// <summary>
    /// Each name must match a public field of TestBattleOptionUIView exactly: Page looks them up by
    /// reflection, so a renamed field is not caught by the compiler but throws when the page is
    /// built.
    /// </summary>
    private static readonly string[] Switches =
    [
        "AutoNext",
        "AutoKill",
        "Undead",
        "MPInfinity",
        "FPInfinity",
        "RotatePlayer",
        "RandomPlayer",
        "RandomVEK",
        "RandomGear",
    ];

    /// <summary>
    /// The caption label is attached before the options are added and refreshed, so the refresh has
    /// a text to write the chosen option into.
    /// </summary>
    private static Dropdown List(bool caption, params string[] options)
    {
        var dropdown = new SceneObject("List", typeof(RectTransform)).AddComponent<Dropdown>();
        if (caption)
        {
            var label = new SceneObject("Label", typeof(RectTransform));
            label.transform.SetParent(dropdown.transform, false);
            dropdown.captionText = label.AddComponent<Text>();
        }
        dropdown.AddOptions([.. options]);
        dropdown.RefreshShownValue();
        return dropdown;
    }

    private static TestBattleOptionUIView Page(bool caption)
    {
        var page = new SceneObject("Page", typeof(RectTransform)).AddComponent<TestBattleOptionUIView>();
        foreach (var name in Switches)
            typeof(TestBattleOptionUIView)
                .GetField(name)!
                .SetValue(page, new SceneObject(name, typeof(RectTransform)).AddComponent<Toggle>());
        page.PlaySpeed = List(caption, "x1", "x2", "x3");
        page.PlayCount = List(caption, "x1", "x2", "x3");
        page.ScenarioPlay = List(caption, "Auto", "Skip", "Manual");
        return page;
    }

    // The plays and the speed are read from what the drop-downs' captions show; a drop-down without a caption reads
    // as once, whatever option it holds.
    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 5, 1)]
    [InlineData(false, 3, 1)]
    public void Plays_and_speed_come_back_from_the_captions(bool caption, int stored, int read)
    {
        // With captions, 3 selects "x3" and reads back as 3, while 0 and 5 match none of the three
        // options and read back as 1.
        var page = Page(caption);
        var run = new TestBattleParameterContainer
        {
            PlayCount = stored,
            PlaySpeed = stored,
            ScenarioPlay = TestBattleParameterContainer.ScenarioPlayOption.Manual,
        };

        page.SetBattleOptionParameterToUI(run);
        var back = new TestBattleParameterContainer();
        page.SetBattleOptionParameterFromUI(back);

        Assert.Equal((read, read), (back.PlayCount, back.PlaySpeed));
        Assert.Equal(
            caption
                ? TestBattleParameterContainer.ScenarioPlayOption.Manual
                : TestBattleParameterContainer.ScenarioPlayOption.Auto,
            back.ScenarioPlay
        );
    }
}
