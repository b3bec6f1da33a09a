using Engine;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>
/// The two hints of the tutorial cockpit, wired as a layout wires them: each tween's completion calls the guide's
/// callback, and the first run starts from the tweens themselves.
/// </summary>
public sealed class CockpitTutorialGuideTests : UIScene
{
    private static T Tween<T>(SceneObject on, float duration)
        where T : TweenComponentBase, new()
    {
        var tween = on.AddComponent<T>();
        tween.playType = TweenComponentBase.PlayType.None;
        tween.duration = duration;
        return tween;
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void The_move_hint_runs_until_its_count_and_starts_each_run_from_its_start_height(int max, int runs)
    {
        var root = new SceneObject("Move", typeof(RectTransform));
        root.SetActive(false);
        var guide = root.AddComponent<BattleCockpitTutoCharacterMove>();
        guide.cursol = root.GetComponent<RectTransform>();
        guide.cursol.anchoredPosition = new Vector2(7f, 40f);
        guide.maxPlayCount = max;
        guide.waitTime = 0.1f;
        guide.tweenAlphaIn = Tween<TweenCanvasGroupAlpha>(root, 0.1f);
        guide.tweenLocalPos = Tween<TweenRectTransformAnchoredPosition>(root, 0.1f);
        guide.tweenAlphaOut = Tween<TweenCanvasGroupAlpha>(root, 0.1f);
        var slides = 0;
        guide.tweenAlphaIn.AddOnCompleteAction(guide.OnCompletedTweenAlphaIn);
        guide.tweenLocalPos.AddOnCompleteAction(() => slides++);
        guide.tweenLocalPos.AddOnCompleteAction(guide.OnCompletedTweenLocalPos);
        guide.tweenAlphaOut.AddOnCompleteAction(guide.OnCompletedTweenAlphaOut);
        root.SetActive(true);

        Assert.Equal(new Vector2(7f, -250f), guide.cursol.anchoredPosition);
        guide.tweenAlphaIn.Play();
        Frames(240);

        Assert.Equal((runs, runs), (guide.playCount, slides));
        Assert.Contains(Logged, line => line.text == "PlayCount" + runs);
    }

    // The layout's first tap grows and fades in the circle with the finger already in place; every replay moves
    // the finger too, and a finger that arrives before its circle counts the tap.
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void The_tap_hint_taps_until_its_count_then_fades_out(int max, int taps)
    {
        var root = new SceneObject("Tap", typeof(RectTransform));
        root.SetActive(false);
        var guide = root.AddComponent<BattleCockpitTutoTap>();
        guide.maxPlayCount = max;
        guide.tweenCursolLocalPosition = Tween<TweenLocalPosition>(root, 0.1f);
        guide.tweenCircleLocalScale = Tween<TweenLocalScale>(root, 0.2f);
        guide.tweenCircleAlphaIn = Tween<TweenCanvasGroupAlpha>(root, 0.2f);
        guide.tweenParentAlphaOut = Tween<TweenCanvasGroupAlpha>(root, 0.1f);
        var circles = 0;
        var fadedOut = 0;
        guide.tweenCircleAlphaIn.AddOnCompleteAction(() => circles++);
        guide.tweenCircleAlphaIn.AddOnCompleteAction(guide.OnCompletedTweenCircleAlhaIn);
        guide.tweenCursolLocalPosition.AddOnCompleteAction(guide.OnCompletedTweenCursolLocalPos);
        guide.tweenParentAlphaOut.AddOnCompleteAction(() => fadedOut++);
        root.SetActive(true);

        guide.tweenCircleLocalScale.Play();
        guide.tweenCircleAlphaIn.Play();
        Frames(240);

        Assert.Equal((taps, 1), (circles, fadedOut));
    }
}
