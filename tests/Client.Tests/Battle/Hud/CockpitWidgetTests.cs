/*
 * Exercises the cockpit's widgets one at a time: weapon button, buff and number rows, clock,
 * combo, score, force gauge, supporter line and enemy panel. A test builds its widget in a
 * HudWorld, assigns the fields that matter, calls the widget's methods and reads back scale,
 * active flag, text or fired triggers. Some parts hide by a local scale of zero and others by the
 * active flag, so each assertion has to look at the one its widget uses. The row builders hold
 * their object inactive until the fields are set and only then wake it.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using BuffKind = Nemor.ViewModel.Battle.BufferEffect;
using Tribe = Nemor.ViewModel.Battle.Tribe;

namespace Client.Tests.Battle.Hud;

public sealed class CockpitWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so no test
    /// sees another's objects.
    /// </summary>
    private readonly HudWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Registers two members for one slot: id 1 with masterId 0, which counts as no weapon, and id
    /// 2 with masterId 7 and the given cost. Id 2 is shown on return.
    /// </summary>
    private BattleCockpitVekAdapter Weapon(int needMp)
    {
        var button = world.Add<BattleCockpitVekAdapter>("Vek");
        button.disableImage = world.Object("Disabled", button.sceneObject);
        button.sealedImage = world.Object("Sealed", button.sceneObject);
        button.blankImage = world.Object("Blank", button.sceneObject);
        // As authored: the overlays start hidden.
        foreach (var overlay in new[] { button.disableImage, button.sealedImage, button.blankImage })
            overlay.transform.localScale = Vector3.zero;
        button.Init(null, new VEK { masterId = 0 }, 1, 0);
        button.Init(null, new VEK { masterId = 7, needMp = needMp }, 2, 0);
        button.SwitchVekByChangeId(2, false);
        return button;
    }

    /// <summary>
    /// A cost of 30 at rate 0.5 becomes 15, so 15 MP is just enough and 14.9 is not; at rate 0 the
    /// full 30 is needed and 29 falls short.
    /// </summary>
    [Theory]
    [InlineData(15f, 0.5f, true)]
    [InlineData(14.9f, 0.5f, false)]
    [InlineData(29f, 0f, false)]
    [InlineData(30f, 0f, true)]
    public void The_weapon_cost_is_lowered_by_the_reduction_rate(float mp, float rate, bool enabled)
    {
        var button = Weapon(30);
        button.SetEnabledByMP(mp, rate);
        Assert.Equal(enabled, button.IsEnabled);
        // The disable overlay hides by scale: one while the weapon is disabled, zero while it is
        // enabled.
        Assert.Equal(enabled ? Vector3.zero : Vector3.one, button.disableImage.transform.localScale);
    }

    [Fact]
    public void A_sealed_weapon_stays_disabled_through_mp_updates_and_unsealing_enables_it()
    {
        var button = Weapon(10);
        button.SetSealed(true);
        // 100 MP would easily pay the cost of 10, so only the seal can be keeping the button
        // disabled.
        button.SetEnabledByMP(100f, 0f);
        Assert.False(button.IsEnabled);
        button.SetSealed(false);
        // Unsealing is enough to enable the button, with no further MP update; after that the cost
        // decides again, and 5 MP is too little for 10.
        Assert.True(button.IsEnabled);
        button.SetEnabledByMP(5f, 0f);
        Assert.False(button.IsEnabled);
    }

    [Fact]
    public void A_member_without_a_weapon_in_the_slot_shows_the_blank_and_ignores_sealing_until_the_next_member_shows()
    {
        var button = Weapon(10);
        // Id 1 is the member registered with masterId 0, so switching to it empties the slot.
        button.SwitchVekByChangeId(1, true);
        Assert.True(button.IsBlank);
        Assert.Equal(Vector3.one, button.blankImage.transform.localScale);
        // A blank slot does not take the seal, so none is left over when the next member's weapon
        // appears.
        button.SetSealed(true);
        Assert.False(button.IsSealed);

        // The next member's weapon takes taps and seals again.
        button.SwitchVekByChangeId(2, false);
        Assert.False(button.IsBlank);
        Assert.Equal(Vector3.zero, button.blankImage.transform.localScale);
        button.SetSealed(true);
        Assert.True(button.IsSealed);
    }

    /// <summary>
    /// Builds a buff row with the given number of cells to a page; the template's scale is the one
    /// that shown cells should take over.
    /// </summary>
    private BattleCockpitBufferEffectLayout Row(int cells, float templateScale = 1f)
    {
        // As in the game's views, the row wakes with its fields already set.
        var holder = world.Object("Row");
        holder.SetActive(false);
        var layout = holder.AddComponent<BattleCockpitBufferEffectLayout>();
        layout.MaxFrameNum = cells;
        layout.ChangeInterval = 1f;
        layout.m_LayoutPanel = holder;
        layout.m_Template = world.Add<BattleCockpitBufferEffect>("Cell", holder);
        layout.m_Template.transform.localScale = new Vector3(templateScale, templateScale, 1f);
        holder.SetActive(true);
        return layout;
    }

    /// <summary>
    /// The kinds cycle through three neighbouring values while the second argument stays distinct,
    /// so a long list holds several entries of the same kind.
    /// </summary>
    private static List<BattleCockpitBufferEffectLayout.EffectNumTable> Effects(int count) =>
        Enumerable
            .Range(0, count)
            .Select(i => GameFlowUtils.CreateEffectTable(BuffKind.BuffAttackUp + i % 3, "e" + i))
            .ToList();

    /// <summary>
    /// Pages hold five cells and count from 0: 12 entries fill pages 0 and 1 and leave two for page
    /// 2, while 10 entries fill page 1 exactly.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 5)]
    [InlineData(12, 2, 2)]
    [InlineData(10, 1, 5)]
    [InlineData(0, 0, 0)]
    public void The_buff_row_shows_its_entries_a_page_at_a_time(int entries, int page, int shown)
    {
        var layout = Row(5);
        layout.SetEffects(Effects(entries));
        layout.UpdateFrame(page);
        // Counted by scale, because unused cells stay active and are only scaled to zero.
        Assert.Equal(shown, layout.Frames.Count(cell => cell.transform.localScale.x > 0f));
    }

    /// <summary>
    /// With a template scale of 0 the shown cell also ends at zero in x and y; its z of 1 is then
    /// all that sets it apart from an unused cell.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.8f)]
    [InlineData(0f)]
    public void The_buff_rows_template_is_switched_off_and_its_shown_cells_take_its_scale(float scale)
    {
        var layout = Row(3, scale);
        layout.SetEffects(Effects(1));
        Assert.False(layout.m_Template.sceneObject.activeSelf);
        Assert.All(layout.Frames, cell => Assert.True(cell.sceneObject.activeSelf));
        // One entry over three cells: the first takes the template's scale and the second is
        // empty.
        Assert.Equal(new Vector3(scale, scale, 1f), layout.Frames[0].transform.localScale);
        Assert.Equal(Vector3.zero, layout.Frames[1].transform.localScale);
    }

    [Fact]
    public void The_buff_row_keeps_the_callers_list_and_removes_one_occurrence()
    {
        var layout = Row(5);
        var list = Effects(1);
        layout.SetEffects(list);
        // The row works on the list it was given, so adding through the row grows the caller's
        // list to two.
        layout.AddEffect(list[0]);
        Assert.Equal(2, list.Count);
        // Both entries are the same object and share one effect type; removing by type must take
        // out one of them and leave the other.
        layout.RemoveEffect(list[0].effectType);
        Assert.Single(list);
    }

    /// <summary>
    /// The rows fit category = value / 100 - 1 and number = value % 100: 421 gives 3 and 21, 503
    /// gives 4 and 3, and 0 gives -1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(105, 0, 5)]
    [InlineData(421, 3, 21)]
    [InlineData(503, 4, 3)]
    public void An_effect_entry_splits_its_value_into_category_and_number(int value, int category, int number)
    {
        var entry = GameFlowUtils.CreateEffectTable((BuffKind)value, "x");
        Assert.Equal(category, entry.categoryNumber);
        Assert.Equal(number, entry.effectNumber);
    }

    /// <summary>
    /// The limit counts the whole result, brackets and ellipsis included: リオ, five characters of
    /// the sub name, "…" and two brackets make 10. The short name is not cut, so at limit 5 a
    /// nine-character name already exceeds it and one sub-name character is still kept. An empty
    /// sub name adds no brackets.
    /// </summary>
    [Theory]
    [InlineData("リオ", "", 12, "リオ")]
    [InlineData("リオ", "灯守", 12, "リオ[灯守]")]
    [InlineData("リオ", "灯守りの旅人見習い", 10, "リオ[灯守りの旅…]")]
    [InlineData("とても長い名前の人", "灯守", 5, "とても長い名前の人[灯…]")]
    public void A_long_sub_name_is_cut_but_keeps_one_character(
        string shortName,
        string subName,
        int limit,
        string shown
    ) => Assert.Equal(shown, BattleCockpitPC.GetConcatCharaName(shortName, subName, limit, "…"));

    [Fact]
    public void The_clock_writes_once_a_second_and_turns_to_the_alert_colour_at_the_limit()
    {
        var clock = world.Add<BattleCockpitGameTime>("Time");
        clock.textTime = world.Add<Text>("Text", clock.sceneObject);
        clock.defaultColor = Color.white;
        clock.alertColor = Color.red;
        clock.SetTime(3, 0, 30);
        Assert.Equal("", clock.textTime.text);
        // The third argument is the limit: 31 seconds is still above 30 and keeps the default
        // colour, while exactly 30 already turns the text to the alert colour.
        clock.SetTime(0, 31, 30);
        Assert.Equal("00:31", clock.textTime.text);
        Assert.Equal(Color.white, clock.textTime.color);
        clock.SetTime(0, 30, 30);
        Assert.Equal(Color.red, clock.textTime.color);
    }

    [Theory]
    [InlineData(7, "Ones")]
    [InlineData(42, "Ones,Tens")]
    [InlineData(123, "Ones,Tens,Hundreds")]
    public void The_combo_shows_only_the_digits_the_number_has(int number, string shown)
    {
        var combo = world.Add<BattleCockpitCombo>("Combo");
        combo.comboContainer = combo.GetComponent<RectTransform>();
        combo.comboFirstDigit = world.Object("Ones", combo.sceneObject).transform;
        combo.comboSecondDigit = world.Object("Tens", combo.sceneObject).transform;
        combo.comboThirdDigit = world.Object("Hundreds", combo.sceneObject).transform;
        // The frames go into the list in the same order as the digit holders, ones first.
        foreach (var holder in new[] { combo.comboFirstDigit, combo.comboSecondDigit, combo.comboThirdDigit })
            combo.comboNumberFrames.Add(holder.sceneObject.AddComponent<XIUIFrameExtends>());
        combo.SetComboNumber(number, false);
        // A digit counts as shown when its scale is above zero; 42 leaves the hundreds at zero, so
        // the joined names read "Ones,Tens".
        var visible = new[] { combo.comboFirstDigit, combo.comboSecondDigit, combo.comboThirdDigit }
            .Where(digit => digit.localScale.x > 0f)
            .Select(digit => digit.name);
        Assert.Equal(shown, string.Join(",", visible));
    }

    [Fact]
    public void Each_icon_that_cannot_be_made_is_logged_and_left_out_and_the_rest_are_made_later()
    {
        var detail = world.Add<BattleCockpitDamageDetail>("Detail");
        detail.effectiveIconContainer = world.Object("Icons", detail.sceneObject).GetComponent<RectTransform>();
        detail.effectiveSprites.AddRange([null, null, null]);
        var logged = new List<LogMessage>();
        // The event is static, so the handler is taken off in the finally block; left on, it would
        // go on collecting messages from later tests.
        Log.messageLogged += logged.Add;
        try
        {
            detail.CreateEffectiveIcon();
        }
        finally
        {
            Log.messageLogged -= logged.Add;
        }
        // One error for each of the three sprites shows that a failure does not end the loop, and
        // the empty list shows that no null icon is stored.
        Assert.Equal(3, logged.Count(m => m.level == LogLevel.Error && m.text == "failed to instantiate."));
        Assert.Empty(detail.effectiveIcons);
        detail.iconTemplate = world.Add<Image>("Icon");
        // The sprite list survives the failed attempt, so the same call makes all three icons once
        // a template exists.
        detail.CreateEffectiveIcon();
        Assert.Equal(3, detail.effectiveIcons.Count);
    }

    [Fact]
    public void The_force_gauge_fires_its_suspended_triggers_while_sealed_and_only_a_full_gauge_counts()
    {
        var force = world.Add<BattleCockpitForceAbility>("Force");
        force.forceGaugeEffect = world.Add<Animator>("Effect", force.sceneObject);
        var charged = 0;
        force.AddedChargedSeCallback(() => charged++);
        force.SetSealed(true);
        // With no charge there is no gauge loop to suspend, so sealing alone fires nothing.
        Assert.Empty(HudWorld.Fired(force.forceGaugeEffect));
        force.SetChargeLevel(4);
        // Reaching level 4 while sealed fires the suspended form of the loop, and unsealing
        // further down fires its resume form.
        Assert.Equal(["Gauge4_Loop_Suspend"], HudWorld.Fired(force.forceGaugeEffect));
        Assert.True(force.IsMaxGauge);
        // The charged callback runs once when the gauge fills, even though the button is sealed.
        Assert.Equal(1, charged);
        force.SetSealed(false);
        Assert.Equal(["Gauge4_Loop_Resume"], HudWorld.Fired(force.forceGaugeEffect));
        // Playing the button's effect uses up the full gauge, so IsMaxGauge is false afterwards.
        force.PlayButtonEffect();
        Assert.False(force.IsMaxGauge);
    }

    [Fact]
    public void The_force_button_mirrors_into_the_bottom_left_for_the_left_hand_even_without_a_label()
    {
        var force = world.Add<BattleCockpitForceAbility>("Force");
        force.rectTransform = force.GetComponent<RectTransform>();
        force.ChangeLayoutByHandMode(Nemor.ViewModel.Battle.HandedMode.Left);
        // The mirroring is a negative x scale, while the corner comes from the anchors: (0, 0) is
        // bottom left and (1, 0) bottom right. Going back to the right hand must undo both.
        Assert.Equal(new Vector3(-1f, 1f, 1f), force.rectTransform.localScale);
        Assert.Equal(Vector2.zero, force.rectTransform.anchorMin);
        force.ChangeLayoutByHandMode(Nemor.ViewModel.Battle.HandedMode.Right);
        Assert.Equal(Vector3.one, force.rectTransform.localScale);
        Assert.Equal(new Vector2(1f, 0f), force.rectTransform.anchorMax);
    }

    [Fact]
    public void A_score_change_floats_its_signed_number_from_the_start_of_both_tween_lists()
    {
        var score = world.Add<BattleCockpitScore>("Score");
        score.damageText = world.Add<Text>("Change", score.sceneObject);
        var fade = world.Add<TweenLocalScale>("Fade", score.sceneObject);
        fade.target = fade.transform;
        (fade.from, fade.to) = (Vector3.one, Vector3.zero);
        score.tweenOut = world.Add<ZUIScripts.TweenListController>("Out", score.sceneObject);
        score.tweenOut.tweenList.Add(fade);
        // The last change's fade has run to its end.
        fade.SetTo();

        // The widget puts the sign on itself and picks the colour to match. A scale of one shows
        // that the fade was taken back to its start from the zero that SetTo left.
        score.AddNum("250");
        Assert.Equal(("+250", score.additionalColor), (score.damageText.text, score.damageText.color));
        Assert.Equal(Vector3.one, fade.transform.localScale);

        // Without running the fade to its end again, the scale would still be one and the second
        // check would prove nothing about SubtractNum.
        fade.SetTo();
        score.SubtractNum("40");
        Assert.Equal(("-40", score.subtractionColor), (score.damageText.text, score.damageText.color));
        Assert.Equal(Vector3.one, fade.transform.localScale);
    }

    [Fact]
    public void A_score_count_rounds_up_on_the_way_ends_on_its_target_and_then_stands()
    {
        var counter = new NumCounter { targetText = world.Add<Text>("Score") };
        var done = 0;
        counter.StartCountInTime(1f, 0, 1234, () => done++);
        // Half of 1234 is 617 exactly; at 0.75 seconds the value is 925.5, which rounds up to 926.
        // The last step passes the end at 1.05 seconds and is held at 1234.
        counter.Step(0.5f);
        Assert.Equal("617", counter.targetText.text);
        counter.Step(0.25f);
        Assert.Equal("926", counter.targetText.text);
        counter.Step(0.3f);
        Assert.Equal(("1234", 1, false), (counter.targetText.text, done, counter.isCounting));
        // Blanked by hand so that any further write would show: a finished counter must neither
        // write again nor call done a second time.
        counter.targetText.text = "";
        counter.Step(1f);
        Assert.Equal(("", 1), (counter.targetText.text, done));
    }

    [Fact]
    public void The_supporter_keeps_the_higher_priority_waiting_message_and_drops_one_that_may_not_play()
    {
        var talk = world.Add<BattleCockpitSupporterTalk>("Talk");
        talk.supporterTalkText = world.Add<Text>("Line", talk.sceneObject);
        var played = new List<string>();
        void Say(string message, int priority) => talk.ShowTalkWindow(message, priority, 0f, () => played.Add(message));
        Say("first", 3);
        // Both lines are asked for before Execute runs, and only one can wait; 2 does not displace
        // the waiting 3, so "second" is lost.
        Say("second", 2);
        talk.Execute(0.1f);
        Assert.Equal(["first"], played);
        // Below the playing line it is dropped, not kept for later.
        Say("lower", 1);
        talk.Execute(0.1f);
        talk.Execute(0.1f);
        Assert.Equal(["first"], played);
        // Both 4 and 5 outrank the playing 3, but "fourth" takes the waiting place from "third"
        // before Execute can start it.
        Say("third", 4);
        Say("fourth", 5);
        talk.Execute(0.1f);
        Assert.Equal(["first", "fourth"], played);
        Assert.Equal("fourth", talk.supporterTalkText.text);
    }

    // A row of three places over a template whose frames are the digits 0 to 9.
    private BattleAlignmentXIUIFrame NumberRow()
    {
        var panel = world.Object("Row");
        panel.SetActive(false);
        var template = world.Add<XIUIFrame>("Digit", panel);
        // The digits are added in rising order, so a key's index is the digit it stands for.
        for (var digit = 0; digit < 10; digit++)
            template.FrameKeys.Add(
                world.Object(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), template.sceneObject)
            );
        var row = panel.AddComponent<BattleAlignmentXIUIFrame>();
        (row.m_Template, row.m_LayoutPanel, row.MaxFrameNum, row.ChangeInterval) = (template, panel, 3, 2f);
        panel.SetActive(true);
        // Four numbers over three places make two pages, the second holding only the 5.
        row.SetNums([4, 8, 1, 5]);
        return row;
    }

    /// <summary>
    /// Reads a place back as a digit: the index of its first active key, or -1 when no key is
    /// active.
    /// </summary>
    private static int Shown(XIUIFrame frame) => frame.FrameKeys.FindIndex(key => key.activeSelf);

    [Fact]
    public void The_number_row_pages_its_numbers_over_the_places_and_hides_the_places_past_the_last()
    {
        var row = NumberRow();
        Assert.Equal(3, row.Frames.Count);
        Assert.False(row.m_Template.sceneObject.activeSelf);
        Assert.Equal([4, 8, 1], row.Frames.Select(Shown));
        row.UpdateFrame(1);
        Assert.Equal(5, Shown(row.Frames[0]));
        // Places past the last number are hidden by the active flag, unlike the buff row's cells,
        // which stay active at scale zero.
        Assert.Equal([true, false, false], row.Frames.Select(f => f.sceneObject.activeSelf));
        // The index runs over the whole list, not over the page: 3 is the number 5 on page 1,
        // while 2 is the number 1 back on page 0.
        Assert.True(row.IsShowingByTargetIndex(3));
        Assert.False(row.IsShowingByTargetIndex(2));
    }

    [Fact]
    public void Adding_a_number_already_in_the_row_or_removing_one_not_in_it_changes_nothing()
    {
        var row = NumberRow();
        // Starts on the second page, so that a call which should change nothing would be caught if
        // it sent the row back to the first.
        row.UpdateFrame(1);
        row.AddNum(8);
        row.RemoveNum(9);
        Assert.True(row.IsShowingByTargetIndex(3));
        // Without the 5 the remaining three numbers fit one page, so the row must fall back to
        // page 0, where index 0 is visible.
        row.RemoveNum(5);
        Assert.Equal([4, 8, 1], row.GetNums());
        Assert.True(row.IsShowingByTargetIndex(0));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_new_target_shows_its_picture_at_once_only_when_no_change_animation_swaps_it(
        bool animated,
        bool shownAtOnce
    )
    {
        // Held inactive, so the pictures keep their names without loading anything.
        var holder = world.Object("Enemy");
        holder.SetActive(false);
        var panel = holder.AddComponent<BattleCockpitEnemy>();
        var thumb = world.Add<BattleCockpitEnemyThumb>("Thumb", holder);
        thumb.enemyThumb = world.Add<LoadImage>("Picture", thumb.sceneObject);
        if (animated)
            thumb.animator = thumb.sceneObject.AddComponent<Animator>();
        panel.battleCockpitEnemyThumb = thumb;
        // Each name gets its own picture, in the given order, so index 1 belongs to "en2".
        panel.Init(["en1", "en2"]);

        panel.enemyData = new Nemor.ViewModel.Battle.EnemyData { targetId = "en2" };
        panel.SetDirty();

        // Without an animator SetDirty swaps the pictures itself; with one, the new picture stays
        // at scale zero until OnChangedEnemyThumb is called.
        Assert.Equal(shownAtOnce ? Vector3.one : Vector3.zero, thumb.enemyThumbs[1].localScale);
        // Stands in for the call made during the change animation. With no animator the swap is
        // already done, and the call must leave the same picture showing.
        thumb.OnChangedEnemyThumb();
        Assert.Equal(Vector3.one, thumb.enemyThumbs[1].localScale);
        Assert.Equal(Vector3.zero, thumb.enemyThumbs[0].localScale);
    }

    [Fact]
    public void A_tribe_label_that_shows_the_hit_tribe_is_marked_flashing_even_without_a_flash_of_its_own()
    {
        var panel = world.Add<BattleCockpitEnemy>("Enemy");
        var labels = new[] { world.Add<TribeComponent>("Tribe0"), world.Add<TribeComponent>("Tribe1") };
        labels[0].tribe = Tribe.DRAGON;
        labels[1].tribe = Tribe.MALE;
        panel.tribeNameComponents = labels;

        // Only DRAGON is both on a label and in the hit list; MALE was not hit and FEMALE has no
        // label. Neither label was given anything to flash, yet the matching one is still marked.
        panel.PlayTribeTextEffect([
            new Nemor.ViewModel.Battle.EnemyTribe { tribe = Tribe.DRAGON },
            new Nemor.ViewModel.Battle.EnemyTribe { tribe = Tribe.FEMALE },
        ]);
        Assert.True(labels[0].isPlayingEffect);
        Assert.False(labels[1].isPlayingEffect);

        panel.StopTribeTextEffect();
        Assert.False(labels[0].isPlayingEffect);
    }

    /// <summary>
    /// The name goes on the texture, so a test can tell which sprite was chosen through
    /// sprite.texture.name.
    /// </summary>
    private static Sprite Picture(string name)
    {
        var texture = new Texture2D(2, 2) { name = name };
        return Sprite.Create(texture, new Rect(0f, 0f, 2f, 2f), Vector2.zero);
    }

    /// <summary>
    /// Builds a panel whose pictures are named by index, weak0 to weak18 and class0 to class6, over
    /// a row with two places. The icon width of 10, spacing of 4 and paddings of 3 and 5 are the
    /// numbers behind the widths asserted below.
    /// </summary>
    private BattleCockpitEnemy EnemyPanel()
    {
        var panel = world.Add<BattleCockpitEnemy>("Enemy");
        var table = Asset.Create<BattleCockpitSpriteTable>();
        table.weakPointIconSprites = [.. Enumerable.Range(0, 19).Select(i => Picture("weak" + i))];
        table.classIconWithFrameSprites = [.. Enumerable.Range(0, 7).Select(i => Picture("class" + i))];
        panel.spriteTable = table;
        panel.iconClass = world.Add<Image>("Class", panel.sceneObject);
        panel.enemyWeakContainer = world.Object("Weak", panel.sceneObject);
        var rowObject = world.Object("Row", panel.enemyWeakContainer);
        rowObject.SetActive(false);
        panel.enemyWeakIconLayoutGroup = rowObject.AddComponent<RowLayout>();
        panel.enemyWeakIconLayoutGroup.spacing = 4f;
        panel.enemyWeakIconLayoutGroup.padding.left = 3;
        panel.enemyWeakIconLayoutGroup.padding.right = 5;
        panel.weakIconSize = new Vector2(10f, 10f);
        var template = world.Add<BattleCockpitWeakPoint>("Icon", rowObject);
        template.weakIcon = world.Add<Image>("Picture", template.sceneObject);
        template.effect = world.Add<Animator>("Flash", template.sceneObject);
        var row = rowObject.AddComponent<BattleCockpitWeakPointLayout>();
        (row.m_Template, row.m_LayoutPanel, row.MaxFrameNum, row.ChangeInterval, row.spriteTable) = (
            template,
            rowObject,
            2,
            5f,
            table
        );
        // The row wakes only now, with template, panel, place count and sprite table assigned; the
        // panel's own Init follows once the row and the labels are in place.
        rowObject.SetActive(true);
        panel.enemyWeakIcons = row;
        panel.tribeNameComponents = [world.Add<TribeComponent>("Tribe0"), world.Add<TribeComponent>("Tribe1")];
        foreach (var label in panel.tribeNameComponents)
        {
            label.obj = label.sceneObject;
            label.name = label.sceneObject.AddComponent<Text>();
        }
        panel.Init([]);
        return panel;
    }

    private static WeakPoint Weak(WeakPoint.WeakPointType type) => new() { weakPointType = type };

    [Fact]
    public void The_enemy_panel_lays_out_its_weak_points_class_and_tribes_and_flashes_only_icons_on_screen()
    {
        var panel = EnemyPanel();
        panel.enemyData = new Nemor.ViewModel.Battle.EnemyData
        {
            targetName = "Shade",
            classType = ViewModel.ClassType.POWER,
            tribes = [new Nemor.ViewModel.Battle.EnemyTribe { tribe = Tribe.DRAGON, name = "Dragon" }],
            weakPoints =
            [
                Weak(WeakPoint.WeakPointType.ATTIBUTE_TYPE_FIRE),
                Weak(WeakPoint.WeakPointType.INVALID),
                Weak(WeakPoint.WeakPointType.ATTIBUTE_TYPE_WATER),
                Weak(WeakPoint.WeakPointType.ATTIBUTE_TYPE_WIND),
            ],
        };
        panel.SetDirty();

        // The invalid entry widens the row but shows no icon: three numbers over two places.
        var row = panel.enemyWeakIcons;
        // Fire, water and wind are held as 1, 2 and 4, and these numbers also pick the pictures
        // weak1, weak2 and weak4.
        Assert.Equal([1, 2, 4], row.m_Nums);
        // Paddings 3 + 5, four icons of 10 and three gaps of 4 come to 60, and the container
        // around the row takes the same width.
        Assert.Equal(
            3f + 5f + 4 * 10f + 3 * 4f,
            panel.enemyWeakIconLayoutGroup.GetComponent<RectTransform>().sizeDelta.x
        );
        Assert.Equal(60f, panel.enemyWeakContainer.GetComponent<RectTransform>().sizeDelta.x);
        Assert.Equal(Vector3.one, panel.enemyWeakContainer.transform.localScale);
        Assert.Equal(["weak1", "weak2"], row.Frames.Select(icon => icon.weakIcon.sprite.texture.name));
        Assert.True(panel.iconClass.sceneObject.activeSelf);
        Assert.Equal("class2", panel.iconClass.sprite.texture.name);
        Assert.Equal("Dragon", panel.tribeNameComponents[0].name.text);
        Assert.Equal(Vector3.one, panel.tribeNameComponents[0].obj.transform.localScale);
        // The enemy has one tribe and the panel two labels, so the spare label is scaled to zero.
        Assert.Equal(Vector3.zero, panel.tribeNameComponents[1].obj.transform.localScale);

        // Wind is on the second page, not on screen; fire is.
        panel.PlayWeakIconEffect([WeakPoint.WeakPointType.ATTIBUTE_TYPE_WIND, WeakPoint.WeakPointType.INVALID]);
        // Page 0 holds fire and water, so the request for wind finds no icon to flash, and INVALID
        // matches none either.
        Assert.DoesNotContain(row.Frames, icon => icon.IsEnabledEffect());
        panel.PlayWeakIconEffect([WeakPoint.WeakPointType.ATTIBUTE_TYPE_FIRE]);
        Assert.Equal([true, false], row.Frames.Select(icon => icon.IsEnabledEffect()));
        // The first place now stands for wind, so the flash started for fire must not carry over
        // to it. The second place is switched off, as there is no fourth number.
        row.UpdateFrame(1);
        Assert.DoesNotContain(row.Frames, icon => icon.IsEnabledEffect());
        Assert.Equal([true, false], row.Frames.Select(icon => icon.sceneObject.activeSelf));

        // Data with nothing set must clear what the last enemy left: the weak points and labels go
        // by scale, the class icon by its active flag.
        panel.enemyData = new Nemor.ViewModel.Battle.EnemyData();
        panel.SetDirty();
        Assert.Equal(Vector3.zero, panel.enemyWeakContainer.transform.localScale);
        // With no icons the width formula counts minus one gap, 3 + 5 - 4 = 4; the scale of zero
        // is what hides the container.
        Assert.Equal(3f + 5f - 4f, panel.enemyWeakContainer.GetComponent<RectTransform>().sizeDelta.x);
        Assert.False(panel.iconClass.sceneObject.activeSelf);
        Assert.All(panel.tribeNameComponents, label => Assert.Equal(Vector3.zero, label.obj.transform.localScale));
    }

    [Fact]
    public void An_enemy_skill_without_an_element_shows_its_name_alone()
    {
        var skill = world.Add<BattleCockpitEnemySkill>("Skill");
        skill.textSkill = world.Add<Text>("Name", skill.sceneObject);
        skill.attributeIcon = world.Add<Image>("Element", skill.sceneObject);
        skill.spiteTable = Asset.Create<BattleCockpitSpriteTable>();
        skill.spiteTable.elementIconSprites = [Picture("none"), Picture("fire")];
        // The skill line is hidden from the start, before any call to show or hide it.
        Assert.Equal(Vector3.zero, skill.transform.localScale);

        // Element 2 picks the sprite at index 1, while 0 stands for no element and picks none.
        skill.ShowEnemySkill("Ember", 2);
        Assert.Equal(Vector3.one, skill.transform.localScale);
        Assert.True(skill.attributeIcon.sceneObject.activeSelf);
        Assert.Equal("fire", skill.attributeIcon.sprite.texture.name);

        // Shown straight after a skill with an element, so the icon has to be switched off again
        // and not merely left unset.
        skill.ShowEnemySkill("Howl", 0);
        Assert.Equal("Howl", skill.textSkill.text);
        Assert.False(skill.attributeIcon.sceneObject.activeSelf);
        skill.HideEnemySkill();
        Assert.Equal(Vector3.zero, skill.transform.localScale);
    }
}
