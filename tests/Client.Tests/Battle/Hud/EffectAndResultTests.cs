/*
 * Checks the damage numbers that pop up in battle and the time, name, reward and rank figures of
 * its result display. The damage tests build a BattleDamage by hand in a HudWorld, then read back
 * its text, colour, scale, clamped position or the triggers its animator fired. The result tests
 * call static helpers with plain values and need no scene objects. xUnit creates the class anew
 * for each case, so each gets its own HudWorld, disposed afterwards.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Battle.Hud;

public sealed class EffectAndResultTests : IDisposable
{
    private readonly HudWorld world = new();

    public void Dispose() => world.Dispose();

    private BattleDamage Number()
    {
        var parent = world.Object("Layer");
        parent.GetComponent<RectTransform>().sizeDelta = new Vector2(750f, 1334f);
        var number = world.Add<BattleDamage>("Number", parent);
        number.rectTransform = number.GetComponent<RectTransform>();
        number.rectTransform.sizeDelta = new Vector2(100f, 40f);
        // Both anchors sit at the layer's centre, so x runs from -375 to 375 across its width of
        // 750; the clamping cases count on this.
        number.rectTransform.anchorMin = number.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        number.parentRectTransform = parent.GetComponent<RectTransform>();
        number.damageText = world.Add<Text>("Text", number.sceneObject);
        number.damageEffect = world.Add<Animator>("Effect", number.sceneObject);
        // Four different colours let a test tell from the text colour alone which case SetDamage
        // chose.
        number.weakDamageColor = Color.red;
        number.registDamageColor = Color.gray;
        number.enemyDamageColor = Color.white;
        number.healHpColor = Color.green;
        return number;
    }

    /// <summary>
    /// The scale is not the rate itself: 1.25 gives 1.3 and 0.75 gives 0.8, while 1 stays 1. Only
    /// the raised rate changes the trigger.
    /// </summary>
    [Theory]
    [InlineData(1.25f, "Effective", 1.3f)]
    [InlineData(0.75f, "Normal", 0.8f)]
    [InlineData(1.0f, "Normal", 1f)]
    public void A_plain_hit_takes_its_size_and_trigger_from_the_effect_rate(float rate, string trigger, float scale)
    {
        var number = Number();
        number.SetDamage(120, false, false, false, false, false, rate, Vector3.zero, null);
        Assert.Equal([trigger], HudWorld.Fired(number.damageEffect));
        Assert.Equal(scale, number.transform.localScale.x, 3);
        Assert.Equal("120", number.damageText.text);
    }

    [Fact]
    public void A_critical_heal_shows_the_heal_colour_with_the_critical_trigger()
    {
        var number = Number();
        number.SetDamage(50, true, false, true, true, false, 1f, Vector3.zero, null);
        Assert.Equal(["Critical"], HudWorld.Fired(number.damageEffect));
        Assert.Equal(Color.green, number.damageText.color);
    }

    [Fact]
    public void Skill_hits_add_up_on_one_number()
    {
        var maxDamage = new List<int>();
        var dispatcher = new EventDispatcher();
        // The dispatcher is installed and listened to before the first hit, so the list catches
        // the event of each SetDamage call.
        dispatcher.SetInstance();
        dispatcher.AddEventListener<BattleMaxDamageUpdateEvent>(e => maxDamage.Add(e.damage));
        var number = Number();
        number.SetDamage(100, false, false, false, false, true, 1f, Vector3.zero, null);
        number.SetDamage(250, false, false, false, false, true, 1f, Vector3.zero, null);
        Assert.Equal("350", number.damageText.text);
        Assert.Equal(["Countup"], HudWorld.Fired(number.damageEffect));
        // The event carries the running total, so the second hit of 250 reports 100 + 250 = 350.
        Assert.Equal([100, 350], maxDamage);
    }

    /// <summary>
    /// Half the layer is 375 and half the number is 50. At -350 the number straddles the edge and
    /// is pulled in to -(375 - 50) = -325; at -500 it lies wholly outside and is brought to -(375 +
    /// 50) = -425, just touching the edge.
    /// </summary>
    [Theory]
    [InlineData(-350f, -325f)]
    [InlineData(-500f, -425f)]
    [InlineData(500f, 425f)]
    [InlineData(10f, 10f)]
    public void A_number_stays_within_the_layer_or_just_outside_it(float x, float placed) =>
        Assert.Equal(placed, Number().ClampX(x), 3);

    [Theory]
    [InlineData(179f, "02 : 59")]
    [InlineData(180f, "03 : 00")]
    [InlineData(0f, "00 : 00")]
    public void Result_times_read_as_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, BattleResultUIView.GetTimeText(seconds));

    /// <summary>
    /// The limit counts the ellipsis: nine characters with a limit of 5 become four plus "…", while
    /// three characters under a limit of 8 stay whole.
    /// </summary>
    [Theory]
    [InlineData("見習い", 8, "見習い")]
    [InlineData("灯守りの旅人見習い", 5, "灯守りの…")]
    public void A_long_result_sub_name_keeps_one_less_than_the_limit(string subName, int limit, string shown) =>
        Assert.Equal(shown, BattleResultCharacterRow.CutSubName(subName, limit, "…"));

    /// <summary>
    /// The value is (points - min) / (max - min), so 900 between 500 and 1000 gives 400 / 500 =
    /// 0.8. An empty range, 1000 to 1000, must give a full gauge instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(900, 500, 1000, 0.8f)]
    [InlineData(1250, 1000, 1500, 0.5f)]
    [InlineData(1000, 1000, 1000, 1f)]
    public void An_event_reward_gauge_runs_between_its_floor_and_ceiling(int points, int min, int max, float value) =>
        Assert.Equal(
            value,
            BattleEventPointReward.ValueAt(new BattleEventPoint.Reward { numEpMin = min, numEpMax = max }, points),
            3
        );

    /// <summary>
    /// nextRankPoint is what is still missing, not the rank's total, so 20 with 80 to go fills 20 /
    /// (20 + 80) = 0.2. Zero for both stands for the top rank and fills the gauge.
    /// </summary>
    [Theory]
    [InlineData(20, 80, 0.2f)]
    [InlineData(10, 190, 0.05f)]
    [InlineData(0, 0, 1f)]
    public void The_rank_gauge_fills_by_the_points_into_the_rank_and_is_full_at_the_top(
        int current,
        int missing,
        float fill
    ) =>
        Assert.Equal(
            fill,
            BattleResultViewModelExtension.RankFill(
                new Nemor.ViewModel.Player { currentRankPoint = current, nextRankPoint = missing }
            ),
            3
        );
}
