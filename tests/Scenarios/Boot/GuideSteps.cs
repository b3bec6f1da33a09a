using System.Reflection;
using Engine;
using Engine.UI;
using Nemor;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Boot;

/// <summary>
/// Following a guided tutorial scene as a player does: the guide's lines are tapped through until it lifts a control
/// above its veil; the lifted control must be the one the guide names, a tap beside it and the back key must leave
/// the scene where it is, and a tap on its middle goes on.
/// </summary>
public static class GuideSteps
{
    public const int StepBudget = 3000;
    private const int MaxTalkTaps = 30;
    private const int TalkTapFrames = 45;
    private static readonly Vector2 TalkTap = new(375f, 760f);

    // A reader taps the talk's own lines to read on, wherever the window stands, and so never its auto, log or skip
    // button; with no talk showing, the middle of the screen.
    private static Vector2 TalkTapOf(Kernel kernel)
    {
        if (Talk(kernel) is not { } talk)
            return TalkTap;
        var lines = ScreenRect(talk, (RectTransform)talk.textTalkNovel.transform);
        return new Vector2(lines.center.x, lines.center.y);
    }

    /// <summary>The tutorial's scenario player of the screen on show: the innermost current state whose parameter
    /// carries one.</summary>
    public static ScenarioPlayer? Guide(Kernel kernel)
    {
        ScenarioPlayer? found = null;
        CHFSM.State? state = kernel.GetStateMachine()?.current;
        while (state is not null)
        {
            if (Member(Member(state, "parameter"), "scenarioPlayer") is ScenarioPlayer player)
                found = player;
            state = state.child?.current;
        }
        return found;
    }

    /// <summary>The control the guide has lifted, once its veil is down and the control takes touches.</summary>
    public static RectTransform? Lifted(ScenarioPlayer? guide)
    {
        if (guide?.tutorialUIView?.view is not { } view || !view || !view.sceneObject.activeInHierarchy)
            return null;
        var veil = view.modalBackgroundCanvasGroup;
        if (!veil || !veil.sceneObject.activeInHierarchy || veil.alpha < 1f || view.focusContainer.childCount == 0)
            return null;
        return view.focusContainer.GetChild(0) as RectTransform;
    }

    /// <summary>
    /// Taps through the guide's talk until it lifts a control named <paramref name="expected"/>, pictures it, shows
    /// that neither a tap beside it nor the back key lets the player out, then taps it.
    /// </summary>
    public static async Task Follow(
        ScenarioContext context,
        Kernel kernel,
        string shot,
        string expected,
        string? asking = null,
        string? balloon = null
    )
    {
        // Where the guide's last line stood on the screen, before the tap that ended it, and where the controls it
        // may lift stood then: a screen may still move a control as its guide lifts it.
        var talked = new List<(string part, Rect rect)>();
        var offered = new Dictionary<RectTransform, Rect>();
        for (var taps = 0; taps < MaxTalkTaps && Lifted(Guide(kernel)) is null; taps++)
        {
            if (balloon is null)
                await context.Frames(TalkTapFrames);
            else if (await BalloonGrowing(context, () => Guide(kernel)?.scenarioUIView?.view, balloon, TalkTapFrames))
                balloon = null;
            if (Lifted(Guide(kernel)) is not null)
                break;
            if (Talk(kernel) is { } talk)
            {
                talked = TalkParts(talk);
                offered = Guide(kernel)!.GuidedControls().Distinct().ToDictionary(c => c, c => ScreenRect(talk, c));
                if (asking is not null && talk.textTalkNovel.text.Contains(asking, StringComparison.Ordinal))
                {
                    await context.Checkpoint(shot + "-ask");
                    asking = null;
                }
            }
            await context.Click(TalkTapOf(kernel));
        }
        await context.Until(() => Lifted(Guide(kernel)) is not null, "the guide to lift " + expected, StepBudget);
        var guide = Guide(kernel)!;
        var view = guide.tutorialUIView.view;
        var lifted = Lifted(guide)!;
        ScenarioContext.Assert(
            lifted.sceneObject.name == expected,
            $"the guide lifts {expected}, not {lifted.sceneObject.name}"
        );
        ScenarioContext.Assert(asking is null, $"the guide says \"{asking}\" before it lifts {expected}");
        // The line that asks for the control must leave it in sight while it asks.
        var control = offered.TryGetValue(lifted, out var then) ? then : ScreenRect(view, lifted);
        foreach (var (part, rect) in talked)
            ScenarioContext.Assert(
                !rect.Overlaps(control),
                $"the guide's {part} ({rect}) stood clear of {expected} ({control}) while it asked for it"
            );
        ScenarioContext.Assert(
            view.pointer && view.pointer.sceneObject.activeSelf,
            "a pointer shows the lifted " + expected
        );
        await context.Frames(20);
        await context.Checkpoint(shot);

        var state = InnermostState(kernel);
        var target = CenterOf(view, lifted);
        await context.Click(new Vector2(target.x < 375f ? 620f : 130f, target.y < 667f ? 1100f : 240f));
        await context.Frames(20);
        await Escape(context);
        await context.Frames(20);
        ScenarioContext.Assert(
            ReferenceEquals(Lifted(guide), lifted) && InnermostState(kernel) == state,
            "a tap beside " + expected + " and the back key leave the guide where it is"
        );
        AssertOnScreen(view, lifted, expected);
        await context.Click(CenterOf(view, lifted));
        // Engine objects compare equal to null once destroyed: the lifted control is told apart by reference.
        await context.Until(() => !ReferenceEquals(Lifted(guide), lifted), expected + " to take the tap");
    }

    /// <summary>Taps through the guide's lines while <paramref name="waiting"/> holds (a screen the guide talks over
    /// before it moves on by itself).</summary>
    public static async Task TalkUntil(ScenarioContext context, Kernel kernel, Func<bool> done, string what)
    {
        for (var taps = 0; taps < MaxTalkTaps && !done(); taps++)
        {
            await context.Frames(TalkTapFrames);
            if (!done() && Lifted(Guide(kernel)) is null)
                await context.Click(TalkTapOf(kernel));
        }
        await context.Until(done, what, StepBudget);
    }

    /// <summary>
    /// Waits <paramref name="frames"/> frames and pictures the first of them in which the speech balloon of the view
    /// is on its way out of the speaker's mouth, between a quarter and three fifths of its size; true when it did.
    /// </summary>
    public static async Task<bool> BalloonGrowing(
        ScenarioContext context,
        Func<ScenarioUIView?> view,
        string shot,
        int frames
    )
    {
        var pictured = false;
        for (var frame = 0; frame < frames; frame++)
        {
            await context.Frames(1);
            if (pictured || view()?.animationTalkWindow is not { } balloon || !balloon.sceneObject.activeInHierarchy)
                continue;
            var size = balloon.rectTransform.localScale.x;
            if (size < 0.25f || size > 0.6f)
                continue;
            await context.Checkpoint(shot);
            pictured = true;
        }
        return pictured;
    }

    /// <summary>The guide's talk window, while it shows.</summary>
    public static ScenarioUIView? Talk(Kernel kernel) =>
        Guide(kernel)?.scenarioUIView?.view is { } talk && talk.talkWindow.sceneObject.activeInHierarchy ? talk : null;

    /// <summary>The talk window, its name plate and its buttons where they stand on the screen.</summary>
    public static List<(string part, Rect rect)> TalkParts(ScenarioUIView talk) =>
        new[]
        {
            talk.talkWindow,
            talk.textTalkerName.transform.parent as RectTransform,
            talk.autoButton.transform as RectTransform,
            talk.logButton.transform as RectTransform,
            talk.skipButton.transform as RectTransform,
        }
            .Where(part => part && part.sceneObject.activeInHierarchy)
            .Select(part => (part!.sceneObject.name, ScreenRect(talk, part)))
            .ToList();

    /// <summary>A rectangle of a view where it stands on the screen.</summary>
    public static Rect ScreenRect(UIView view, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var low = RectMath.WorldToScreenPoint(view.canvas.worldCamera, corners[0]);
        var high = RectMath.WorldToScreenPoint(view.canvas.worldCamera, corners[2]);
        return Rect.MinMaxRect(low.x, low.y, high.x, high.y);
    }

    // A player can only press what is on the screen: the lifted control's whole rectangle must lie inside it (a
    // tap injected at a point beside the screen would still reach it here).
    private static void AssertOnScreen(UIView view, RectTransform lifted, string expected)
    {
        const float Slack = 4f;
        var corners = new Vector3[4];
        lifted.GetWorldCorners(corners);
        var low = RectMath.WorldToScreenPoint(view.canvas.worldCamera, corners[0]);
        var high = RectMath.WorldToScreenPoint(view.canvas.worldCamera, corners[2]);
        var screen = UIScreen.size;
        ScenarioContext.Assert(
            MathF.Min(low.x, high.x) >= -Slack
                && MathF.Min(low.y, high.y) >= -Slack
                && MathF.Max(low.x, high.x) <= screen.x + Slack
                && MathF.Max(low.y, high.y) <= screen.y + Slack,
            $"the lifted {expected} lies on the screen ({screen.x}x{screen.y}), not at "
                + $"({low.x:0},{low.y:0})-({high.x:0},{high.y:0})"
        );
    }

    private static CHFSM.State? InnermostState(Kernel kernel)
    {
        CHFSM.State? state = kernel.GetStateMachine()?.current;
        while (state?.child?.current is { } inner)
            state = inner;
        return state;
    }

    private static object? Member(object? owner, string name)
    {
        if (owner is null)
            return null;
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(name, Flags) is { } field)
                return field.GetValue(owner);
            if (type.GetProperty(name, Flags) is { } property && property.GetIndexParameters().Length == 0)
                return property.GetValue(owner);
        }
        return null;
    }
}
