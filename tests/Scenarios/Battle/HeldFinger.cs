using Engine;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Battle;

/// <summary>
/// The finger of a hand that plays a battle from the screen: it presses at the middle of the field, moves once toward
/// a screen direction and holds still there until it slides to another or is let go; in reach of a foe it lets go and taps, or presses a
/// lit weapon skill or the special art.
/// </summary>
internal sealed class HeldFinger(ScenarioContext context, BasicControllerState state)
{
    /// <summary>Frames to wait after a release, so that the next press is not taken for a double tap's second
    /// touch.</summary>
    public const int AfterRelease = 8;

    // How far from where the press began the finger holds, in the surface's units.
    private const float Deflection = 120f;

    // Frames the finger rests where it went down before it drags off.
    private const int PressFrames = 3;

    // A lit skill is pressed at most this often.
    private const int SkillFrames = 180;

    // Away from the cockpit's buttons, where a touch reaches the battle's own touch machine.
    private static Vector2 Home => new(Screen.width * 0.5f, Screen.height * 0.55f);

    private int lastSkill = -SkillFrames;

    /// <summary>Whether the finger is down.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The screen direction of the last hold.</summary>
    public Vector2 Held { get; private set; }

    /// <summary>Presses at the middle of the field, moves once toward <paramref name="direction"/> and holds
    /// there.</summary>
    public async Task Hold(Vector2 direction)
    {
        Input.injector.PointerMoved(Home);
        Input.injector.PointerButton(0, true);
        Pressed = true;
        // The touch begins where the finger went down only once a battle step has seen it there; a drag that set
        // off before would begin at its far end and, held still there, turn into a charge.
        await context.Frames(PressFrames);
        Input.injector.PointerMoved(Home + direction * Deflection);
        Held = direction;
    }

    /// <summary>Slides the finger that is down, without lifting it, to hold toward <paramref name="direction"/> as
    /// far from the stick's base as before. The base is where the stick drawn on the screen stands: where the touch
    /// began, or where the finger rested when the battle began it again under the held finger.</summary>
    public void Steer(Vector2 direction)
    {
        var start = state.touchProcessor is { } touch ? touch.TouchBeganInfo.start : (Vector3)Home;
        Input.injector.PointerMoved(new Vector2(start.x, start.y) + direction * Deflection);
        Held = direction;
    }

    /// <summary>Lets go, if the finger is down, and comes back to the middle of the field.</summary>
    public async Task Release()
    {
        if (!Pressed)
            return;
        Input.injector.PointerButton(0, false);
        Pressed = false;
        await context.Frames(AfterRelease);
        Input.injector.PointerMoved(Home);
    }

    /// <summary>One blow at a foe in reach: the finger lets go, then presses a lit weapon skill or the special art,
    /// or else taps the field. True when it pressed a button.</summary>
    public async Task<bool> Strike()
    {
        await Release();
        var view = state.UI.BattleUIView.view;
        var skill =
            view && view.IsContaintsIn && context.Frame - lastSkill >= SkillFrames && Lit(view) is { } button
                ? button
                : null;
        if (skill is not null)
        {
            lastSkill = context.Frame;
            await context.Click(CenterOf(view, skill));
        }
        else
            await context.Click(Home);
        await context.Frames(AfterRelease);
        return skill is not null;
    }

    // A weapon skill or the special art whose button is lit.
    private static Engine.UI.RectTransform? Lit(BattleUIView view)
    {
        for (var i = 0; i < 3; i++)
            if (view.AtVek(i) is { IsEnabled: true, IsBlank: false } vek)
                return (Engine.UI.RectTransform)vek.transform;
        var art = view.sceneObject.GetComponentInChildren<BattleCockpitForceAbility>();
        return art && art.IsMaxGauge ? (Engine.UI.RectTransform)art.transform : null;
    }
}
