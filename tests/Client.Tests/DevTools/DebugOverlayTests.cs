/*
 * Runs the developer overlays and two debugger panels in a real engine host, frame by frame. The
 * overlay tests switch a shared instance through static calls and read what the immediate GUI
 * drew. The panel tests first build the named control tree, then add the debugger, and after one
 * frame compare its fields with the controls that were built.
 */
using Engine;
using Engine.Immediate;
using Engine.UI;

namespace Client.Tests.DevTools;

/// <summary>
/// The developer overlays made on demand (the GUI carrier and the frame-rate readout) and the two debugger panels
/// that find their controls by path.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class DebugOverlayTests : IDisposable
{
    private readonly EngineHost host = new(virtualTime: true);

    public DebugOverlayTests() => Scenes.SetActiveScene(Scenes.CreateScene("Overlays"));

    public void Dispose()
    {
        // The target frame rate is static and a test sets it to 1, so it is put back to 60 here.
        Application.targetFrameRate = 60;
        host.Dispose();
    }

    private static bool Shown(string text) => Gui.controls.Any(control => control.text == text);

    [Fact]
    public void The_carrier_is_made_without_an_action_draws_nothing_then_draws_what_is_handed_to_it()
    {
        // Even a null action makes the carrier, so drawing has to cope with having nothing to
        // call.
        DebugOnGUIDelegator.SetOnGUI(null);
        var first = DebugOnGUIDelegator.GetInstance();
        host.RunFrame();

        Assert.NotNull(first);
        Assert.Equal("DebugOnGUIDelegator", first.sceneObject.name);
        Assert.Empty(Gui.controls);

        DebugOnGUIDelegator.SetOnGUI(() => Gui.Label("drawn"));
        host.RunFrame();
        // Handing over a new action reuses the carrier already made and just changes what it
        // draws.
        Assert.Same(first, DebugOnGUIDelegator.GetInstance());
        Assert.True(Shown("drawn"));

        DebugOnGUIDelegator.SetOnGUI(null);
        host.RunFrame();
        Assert.False(Shown("drawn"));
    }

    [Fact]
    public void The_readout_shows_on_the_first_toggle_hides_on_the_second_and_is_red_only_beyond_ten_frames_off()
    {
        DebugFPSDisplay.ToggleActive();
        var readout = DebugFPSDisplay.instance;
        Assert.True(readout.enabled);
        Assert.Equal("DebugFPSDisplay", readout.sceneObject.name);

        Application.targetFrameRate = 60;
        // With a target of 60 the limit is a difference above 10 either way: 49.9 is 10.1 off and
        // red, 50 and 70 are exactly 10 off and not red, 70.1 is red again.
        foreach (var (fps, red) in new[] { (49.9f, true), (50f, false), (70f, false), (70.1f, true) })
        {
            readout.fps = fps;
            Assert.Equal(red, readout.IsOff());
        }

        // The measured rate of a frame stays far from a target of 1; the colour is white again after the label.
        Application.targetFrameRate = 1;
        host.RunFrame();
        Assert.True(readout.IsOff());
        Assert.Equal(Color.white, Gui.color);
        // The label starts with the measured rate, which the test does not fix, so just the tail
        // is compared: target, refresh rate and vertical sync count.
        Assert.Contains(Gui.controls, control =>
            control.text.EndsWith(
                "/1/" + DisplayInfo.refreshRate + "/" + DisplayInfo.vSyncCount,
                StringComparison.Ordinal
            )
        );

        DebugFPSDisplay.ToggleActive();
        // The second toggle disables the readout but keeps the instance, so a later toggle has the
        // same object to work with.
        Assert.Same(readout, DebugFPSDisplay.instance);
        Assert.False(readout.enabled);
    }

    /// <summary>
    /// Walks a path separated by slashes from the root, makes each node that is missing, and adds
    /// the component to the last one. Nodes already there are reused, so five paths that begin with
    /// "Container/" share one container.
    /// </summary>
    private static T Under<T>(SceneObject root, string path)
        where T : Component, new()
    {
        var parent = root.transform;
        foreach (var name in path.Split('/'))
        {
            var child = parent.Find(name);
            if (child is null)
            {
                var made = new SceneObject(name, typeof(RectTransform));
                made.transform.SetParent(parent, worldPositionStays: false);
                child = made.transform;
            }
            parent = child;
        }
        return parent.sceneObject.AddComponent<T>();
    }

    [Fact]
    public void The_view_panel_takes_its_five_toggles_by_path_and_switches_them_off()
    {
        var panel = new SceneObject("DebugWindow", typeof(RectTransform));
        string[] names =
        [
            "ViewDebugWindow",
            "ViewPersonalSkill",
            "ViewTargetEnemyInfo",
            "ViewTargetEnemyAttackId",
            "ViewNoCalcRandomCoefDamage",
        ];
        // ToArray runs the query at once. Left lazy, it would build the toggles again on each
        // pass, and the comparison below would see different objects.
        var toggles = names.Select(name => Under<Toggle>(panel, "Container/" + name)).ToArray();
        // The toggles are switched on beforehand, so the final check can tell that the panel
        // switched them off.
        foreach (var toggle in toggles)
            toggle.isOn = true;
        // The component comes after its controls, so they are in place when the frame below lets
        // it look them up.
        var debugger = panel.AddComponent<DebugWindowDebugger>();

        host.RunFrame();

        Assert.Equal(
            toggles,
            new[]
            {
                debugger.ViewDebugWindow,
                debugger.ViewPersonalSkill,
                debugger.ViewTargetEnemyInfo,
                debugger.ViewTargetEnemyAttackId,
                debugger.ViewNoCalcRandomCoefDamage,
            }
        );
        Assert.All(toggles, toggle => Assert.False(toggle.isOn));
    }

    [Fact]
    public void The_weapon_panel_takes_the_radio_buttons_under_its_interface_type()
    {
        var panel = new SceneObject("UIDebugger", typeof(RectTransform));
        var radio = Under<ZUIScripts.RadioButtonController>(panel, "Container/VekInterfaceType/Buttons");
        var debugger = panel.AddComponent<UIDebugger>();

        host.RunFrame();

        Assert.Same(radio, debugger.radioInterfaceType);
    }
}
