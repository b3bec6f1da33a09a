/*
 * Runs the enemy gauge and the buff label slot through counted game frames, with the battle
 * stopped and then running. The stop is the IsStopGame flag on the shared Kernel clock, and
 * GameFrames from the base class advances the frames, calling the gauge's Follow on each where a
 * test asks for it. Because that clock is shared, the class belongs to the "Kernel" collection,
 * whose tests xUnit does not run in parallel with each other. A last test covers hiding and
 * rebinding a slot, with no frames run.
 */
using Client.Tests.Core;
using Engine;
using Engine.UI;

namespace Client.Tests.Battle.Hud;

/// <summary>
/// The effect layer's gauges and buff labels count game time: a stopped battle keeps the last hit's gauge and the
/// label's page, and both move on once the battle runs again.
/// </summary>
[Collection("Kernel")]
public sealed class EffectLayerTimeTests : GameTimeHudTests
{
    private static SceneObject UIObject(string name, SceneObject parent = null)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        if (parent != null)
            obj.transform.SetParent(parent.transform, false);
        return obj;
    }

    /// <summary>
    /// Builds a slot with the given number of parts, each an object holding an icon and a text. The
    /// part count sets how many effects fit on one page.
    /// </summary>
    private static BattlePlayerEffect LabelSlot(int parts)
    {
        var slot = UIObject("Slot").AddComponent<BattlePlayerEffect>();
        for (var i = 0; i < parts; i++)
        {
            var part = UIObject("Part" + i, slot.sceneObject);
            UIObject("Icon", part).AddComponent<BattleCockpitBufferEffect>();
            UIObject("Label", part).AddComponent<Text>();
        }
        // The list is emptied first so that it holds exactly one entry per direct child. The
        // lookups pass true to find the icon and text even on inactive objects.
        slot.parts.Clear();
        foreach (var child in slot.transform)
            slot.parts.Add(
                new BattlePlayerEffect.BufferEffectPart
                {
                    frame = child.GetComponentInChildren<BattleCockpitBufferEffect>(true),
                    text = child.GetComponentInChildren<Text>(true),
                }
            );
        return slot;
    }

    /// <summary>
    /// Entries differ only in name; type, category and number are the same, so two of them still
    /// have to count as two effects.
    /// </summary>
    private static BattleCockpitBufferEffectLayout.EffectNumTable Entry(string name) =>
        new()
        {
            effectType = Nemor.ViewModel.Battle.BufferEffect.BuffAttackUp,
            categoryNumber = 3,
            effectNumber = 0,
            name = name,
        };

    [Fact]
    public void A_hp_gauge_stays_while_the_battle_is_stopped_and_goes_three_game_seconds_after_the_hit()
    {
        var enemy = new SceneObject("Enemy").AddComponent<Enemy>();
        var gauge = UIObject("Gauge").AddComponent<EnemyProgressGauge>();
        gauge.Target = enemy;
        gauge.transform.localScale = Vector3.one;
        gauge.ResetActiveTimer();

        Kernel.I.Time.IsStopGame = true;
        // 240 frames are four seconds at 60 a second, longer than the gauge's three, so a timer
        // that ignored the stop would have run out here.
        GameFrames(240, () => gauge.Follow(null));
        Assert.Same(enemy, gauge.Target);
        Assert.True(gauge.IsShown);

        Kernel.I.Time.IsStopGame = false;
        // 170 frames fall just short of the 180 that make three seconds, and the 15 after them
        // pass it. The stopped frames must not have counted, or the gauge would already be gone.
        GameFrames(170, () => gauge.Follow(null));
        Assert.Same(enemy, gauge.Target);
        GameFrames(15, () => gauge.Follow(null));
        Assert.Null(gauge.Target);
        Assert.False(gauge.IsShown);
    }

    [Fact]
    public void A_label_of_two_pages_holds_its_page_while_the_battle_is_stopped()
    {
        var slot = LabelSlot(1);
        var target = new SceneObject("Player").AddComponent<Enemy>();
        slot.Target = target;
        slot.SetBufferEffects([Entry("攻撃力アップ"), Entry("防御力アップ")]);
        // Two entries over one part make two pages, numbered from 0.
        Assert.Equal(2, slot.pageNum);

        Kernel.I.Time.IsStopGame = true;
        GameFrames(100);
        Assert.Equal(0, slot.current);

        Kernel.I.Time.IsStopGame = false;
        // 70 running frames are enough to turn the page once, though the 100 stopped ones before
        // them turned none.
        GameFrames(70);
        Assert.Equal(1, slot.current);
    }

    [Fact]
    public void A_label_slot_hidden_before_its_rebinding_can_be_hidden_again()
    {
        var slot = LabelSlot(1);
        var first = new SceneObject("First").AddComponent<Enemy>();
        var second = new SceneObject("Second").AddComponent<Enemy>();
        slot.Target = first;
        slot.SetVisible(false);
        Assert.Equal(Vector3.zero, slot.transform.localScale);

        // Unbinding and binding again must bring the scale back to one and also forget the earlier
        // hide. A slot that still held itself to be hidden could ignore the next SetVisible(false)
        // and stay on screen.
        slot.Target = null;
        slot.Target = second;
        Assert.Equal(Vector3.one, slot.transform.localScale);
        slot.SetVisible(false);
        Assert.Equal(Vector3.zero, slot.transform.localScale);
        slot.SetVisible(true);
        Assert.Equal(Vector3.one, slot.transform.localScale);
    }
}
