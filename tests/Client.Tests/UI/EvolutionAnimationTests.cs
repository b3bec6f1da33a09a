/*
 * Plays the evolution, reset and reinforce stagings against stepped frames and checks which
 * animator triggers they set and how often they call back. The evolution and reset tests run in a
 * BundleWorld, because the evolution loads a card; the reinforce tests need only a UIScene. In
 * each staging the fields are wired first, then it is initialized, then started. The frame counts
 * are chosen to fall just before or just after the expected end, so a change to a staging's timing
 * must be matched here.
 */
using Client.Tests.Assets;
using Client.Tests.Assets.Support;
using Corvel.Tessaly.Animation;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.UI;

[Collection(BundleCollection.Name)]
public sealed class EvolutionAnimationTests : IDisposable
{
    private readonly BundleWorld world = new();

    /// <summary>
    /// Publishes a bundle with a single unrelated entry, so the world opens normally but a request
    /// for the card vk_missing finds nothing.
    /// </summary>
    public EvolutionAnimationTests()
    {
        Scenes.SetActiveScene(Scenes.CreateScene("Game"));
        FakeBundleBytes.Publish(
            world.BuiltInFolder,
            [new FakeBundleBytes("unrelated", [new BundleEntry("x", "bytes", [])])]
        );
        world.Open(0, FakeBundleBytes.lastKey);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_card_that_cannot_load_lets_the_evolution_play_to_its_end()
    {
        var root = new SceneObject("Evolution");
        root.AddComponent<RectTransform>();
        var loader = root.AddComponent<LoadVEKCard>();
        loader.m_Parent = root;
        var staging = root.AddComponent<EnhanceEvolutionAnimation>();
        staging.m_loadCard = loader;
        staging.m_animator = root.AddComponent<Animator>();
        staging.m_cardLocator = root.transform;
        var finished = 0;
        staging.OnFinish = () => finished++;

        // The first argument picks the start trigger: 3 leads to Start3 below.
        staging.Initialize(3, "vk_missing", ViewModel.AttackType.SLASHING, ViewModel.AttributesType.NOTHING);
        // Left over from an earlier staging: the start binds the animator afresh, which drops it.
        staging.m_animator.SetTrigger("Hide");
        staging.StartAnimation();
        // Loading runs over several frames, and the failed load must still complete the set-up, or
        // this wait would not be met. The two frames after it let the start reach the animator.
        world.RunUntil(() => staging.m_isInitComplete);
        world.Frames(2);

        Assert.Null(loader.card);
        Assert.Null(loader.m_VekCardAssetLoader);
        Assert.True(staging.m_animator.IsTriggerSet("Start3"));
        Assert.False(staging.m_animator.IsTriggerSet("Hide"));
        Assert.Contains(world.logged, message => message.level == LogLevel.Error);
        // The failure is logged and leaves no card, but the finish callback still comes exactly
        // once.
        staging.EndAnimation();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_reset_ends_by_itself_and_calls_back_once()
    {
        var root = new SceneObject("Reset");
        var reset = root.AddComponent<ResetCharacterAnimation>();
        reset.m_waitTime = 1.5f;
        reset.m_targetEffecetAnimator = root.AddComponent<Animator>();
        var ended = 0;
        reset.Initilialize();
        reset.StartAnimation(ResetCharacterAnimation.Type.Limitbreak, () => ended++);
        world.Frames(1);
        Assert.True(reset.m_targetEffecetAnimator.IsTriggerSet("StartLimitbreakReset"));

        // With the frame above this makes 96, or 1.6 s at 60 frames a second, just past the wait
        // of 1.5 s. The later Skip finds the run over and must not call back again.
        world.Frames(95);
        Assert.Equal(1, ended);
        Assert.True(reset.m_targetEffecetAnimator.IsTriggerSet("HideReset"));
        reset.Skip();
        Assert.Equal(1, ended);
    }
}

public sealed class ReinforceAnimationTests : UIScene
{
    /// <summary>
    /// Builds a staging with one locator per slot, spaced 100 apart. Without a target the materials
    /// fly to the staging's own root. Initilialize comes last because it works from the fields and
    /// locators set above.
    /// </summary>
    private static EnhanceReinforceAnimation Staging(int slots, Transform target = null)
    {
        var root = new SceneObject("Reinforce", typeof(RectTransform));
        var staging = root.AddComponent<EnhanceReinforceAnimation>();
        staging.m_targetTransform = target ?? root.transform;
        staging.m_targetEffecetAnimator = root.AddComponent<Animator>();
        var source = SceneObject.CreateTemplate("material");
        source.AddComponent<RectTransform>();
        source.AddComponent<Animator>();
        staging.m_materialEffectSource = source;
        for (var i = 0; i < slots; i++)
        {
            var locator = new SceneObject("Slot" + i, typeof(RectTransform));
            locator.transform.position = new Vector3(100f * i, 200f, 0f);
            staging.m_materialLocatorList.Add(locator.transform);
        }
        staging.Initilialize();
        return staging;
    }

    [Fact]
    public void Flagged_materials_fly_and_the_staging_ends_once_after_its_time()
    {
        var staging = Staging(4);
        var ended = 0;
        staging.StartAnimation([true, true, false, true], () => ended++);
        Frames(1);
        // The copies follow the flags by position: the third flag is false, so the third copy
        // stays hidden.
        Assert.Equal([true, true, false, true], staging.m_materialObjectList.Select(copy => copy.activeSelf));
        Frames(20);
        Assert.True(staging.m_targetEffecetAnimator.IsTriggerSet("Start"));
        // This brings the run to 131 frames, with no end yet; ten more reach it. The last 60 show
        // that the callback does not repeat.
        Frames(110);
        Assert.Equal(0, ended);
        Frames(10);
        Assert.Equal(1, ended);
        Assert.True(staging.m_targetEffecetAnimator.IsTriggerSet("Hide"));
        Frames(60);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Materials_land_where_the_target_stands_when_they_fly_not_where_it_stood_at_the_set_up()
    {
        var target = new SceneObject("Target", typeof(RectTransform)).transform;
        var staging = Staging(2, target);
        // The screen lays its target out after the staging was set up.
        target.position = new Vector3(-150f, 480f, 0f);
        staging.StartAnimation([true, true], () => { });
        // Long enough for the flight to finish but short of the staging's end. A target position
        // kept from the set-up would miss the moved target by hundreds of units.
        Frames(120);
        Assert.All(staging.m_materialObjectList, copy =>
            Assert.True(Vector3.Distance(copy.transform.position, target.position) < 0.5f, $"{copy.transform.position}")
        );
    }

    [Fact]
    public void A_run_started_from_the_end_callback_is_stopped_with_its_timer()
    {
        var staging = Staging(1);
        // The first run ends between frames 132 and 141 and starts the second from its callback,
        // so at frame 200 the second is roughly 60 frames old and still going when the third start
        // has to stop it.
        staging.StartAnimation([true], () => staging.StartAnimation([true], () => { }));
        Frames(200);
        var ended = 0;
        staging.StartAnimation([true], () => ended++);

        // A timer left over from the stopped run would end this one about a second in.
        Frames(100);
        Assert.Equal(0, ended);
        Frames(40);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_skip_ends_at_once_and_the_timer_does_not_end_it_again()
    {
        var staging = Staging(2);
        staging.m_targetType = EnhanceReinforceAnimation.TargetType.Chara;
        var ended = 0;
        staging.StartAnimation([true, true], () => ended++);
        // Skips well before the natural end, then runs to frame 180, past the point where the
        // timer would have fired. The Chara target type selects HideChara for the target, while
        // the materials get plain Hide.
        Frames(60);
        staging.Skip();
        Frames(120);
        Assert.Equal(1, ended);
        Assert.True(staging.m_targetEffecetAnimator.IsTriggerSet("HideChara"));
        Assert.All(staging.m_materialAnimatorList, animator => Assert.True(animator.IsTriggerSet("Hide")));
    }
}
