/*
 * Drives the StageDebugger page against the battle state of a CombatFixture, using maps and
 * enemies built by hand. Map and Foe append to lists held by the fixture's context, and the only
 * link between an enemy and its map is the group number on the map's locators. The skip test
 * presses the button twice on the same handler, first with one map and then with three, so its
 * second half builds on what the first left behind. The camera test lets time pass by running
 * frames on the fixture.
 */
using Client.Tests.Battle;
using Engine;

namespace Client.Tests.DevTools;

/// <summary>The stage page's skip to the last map and its switch that takes the UI cameras off.</summary>
[Collection("Kernel")]
public sealed class StageDebuggerTests : IDisposable
{
    private readonly CombatFixture fixture = new();
    private readonly StageDebugger page = new SceneObject("StageDebugger").AddComponent<StageDebugger>();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Appends to MapList, so the order of calls decides which map is the last. Map(2, 2, 3) is map
    /// number 2 with enemy groups 2 and 3. Context.MapHandler must be set before the call.
    /// </summary>
    private MapElementComponent Map(int number, params int[] groups)
    {
        var map = new SceneObject("Area" + number).AddComponent<MapElementComponent>();
        map.transform.SetParent(fixture.Context.MapHandler.transform, false);
        foreach (var group in groups)
        {
            var locator = new SceneObject("Locator" + group).AddComponent<MapEnemyLocatorComponent>();
            locator.EnemyGroupId = group;
            locator.transform.SetParent(map.transform, false);
            map.EnemyList.Add(locator);
        }
        fixture.Context.MapHandler.MapList.Add(map);
        return map;
    }

    private Enemy Foe(int group)
    {
        var obj = new SceneObject("Enemy" + group);
        obj.AddComponent<LocomotorComponent>();
        var enemy = obj.AddComponent<Enemy>();
        var combat = obj.AddComponent<CombatComponent>();
        combat.SetMaxHealth(1000);
        combat.SetHealth(1000);
        enemy.SetupBasicComponent();
        enemy.GroupNum = group;
        // Enemies of later maps wait hidden until their map comes.
        obj.SetActive(false);
        fixture.Context.enemyManager.EnemyList.Add(enemy);
        return enemy;
    }

    [Fact]
    public void The_skip_to_the_boss_kills_the_groups_of_every_map_before_the_last_and_leaves_the_last_alive()
    {
        fixture.Context.MapHandler = new SceneObject("Maps").AddComponent<MapHandlerComponent>();
        var single = Map(1, 1);
        var alone = Foe(1);
        var lines = new List<string>();
        void Hear(LogMessage message) => lines.Add(message.text);
        Log.messageLogged += Hear;
        try
        {
            page.GoToBoss();
        }
        finally
        {
            // The event is static, so a handler left on it would go on collecting messages after
            // this test.
            Log.messageLogged -= Hear;
        }
        Assert.Contains("Go to boss", lines);
        Assert.Same(single, fixture.Context.MapHandler.ActiveMap);
        // With a single map nothing comes before the last one, so its enemy stays hidden at full
        // health.
        Assert.False(alone.sceneObject.activeSelf);
        Assert.Equal(1000, alone.Combat.Health);

        // Map 1 is still listed, so groups 1, 2 and 3 now lie before the last map and group 4
        // alone is on it.
        var second = Map(2, 2, 3);
        var last = Map(3, 4);
        var foes = new[] { Foe(2), Foe(3), Foe(4) };
        page.GoToBoss();

        Assert.Same(last, fixture.Context.MapHandler.ActiveMap);
        Assert.True(last.sceneObject.activeSelf);
        Assert.False(second.sceneObject.activeSelf);
        Assert.All([alone, foes[0], foes[1]], foe => Assert.True(foe.Combat.Health < 1));
        Assert.All([alone, foes[0], foes[1]], foe => Assert.True(foe.sceneObject.activeSelf));
        Assert.Equal(1000, foes[2].Combat.Health);
    }

    [Fact]
    public void The_ui_switch_turns_off_the_camera_of_each_ui_camera_holder_ten_seconds_later()
    {
        var root = new SceneObject("UICameraRoot");
        Camera Holder(string name, Transform parent)
        {
            var holder = new SceneObject(name);
            holder.transform.SetParent(parent, false);
            return holder.AddComponent<Camera>();
        }
        var cameras = new[] { Holder("UICamera", root.transform), Holder("DialogCamera", root.transform) };
        new SceneObject("Empty").transform.SetParent(root.transform, false);
        // This camera sits one level further down, under another holder; it must stay on, because
        // the switch reaches just the root's direct children.
        var deeper = Holder("Deeper", cameras[0].transform);

        page.UIOff();
        // At sixty frames a second this stops at nine seconds, and the next step ends at eleven,
        // so the tenth falls between the two checks.
        fixture.Frames(9 * 60);
        Assert.All(cameras, camera => Assert.True(camera.enabled));
        fixture.Frames(2 * 60);
        Assert.All(cameras, camera => Assert.False(camera.enabled));
        Assert.True(deeper.enabled);
    }
}
