/*
 * Exercises the stage's map handler: which map is visible, how the win map replaces the list, and
 * what happens when a change is refused. Handler builds a stage with numbered maps as children,
 * and each test moves through them with the change and restore calls. Maps all start visible, and
 * hiding the others is the work of a change. Two further tests cover neighbouring parts, the
 * gimmick point's reading of its model text and the setting of layers down a tree.
 */
using Engine;

namespace Client.Tests.Battle.Map;

[Collection("Kernel")]
public sealed class MapHandlerTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Lists maps named Area1 upwards, in order; the first is the active one until a change. Zero
    /// maps is allowed and gives a handler with an empty list.
    /// </summary>
    private static MapHandlerComponent Handler(int maps)
    {
        var handler = new SceneObject("Stage").AddComponent<MapHandlerComponent>();
        for (var i = 0; i < maps; i++)
        {
            var map = new SceneObject("Area" + (i + 1)).AddComponent<MapElementComponent>();
            map.transform.SetParent(handler.transform, false);
            handler.MapList.Add(map);
        }
        return handler;
    }

    [Fact]
    public void The_last_map_has_no_next_and_stays_visible_when_asked_for_one()
    {
        var handler = Handler(1);

        Assert.False(handler.HasNextMap);
        Assert.Null(handler.NextMap);
        var failure = Assert.Throws<InvalidOperationException>(handler.ChangeToNextMap);
        Assert.Equal("次のマップが見つかりません: ActiveMap=Area1", failure.Message);
        // The refusal comes before the active map is hidden, so the player is not left with an
        // empty stage.
        Assert.True(handler.ActiveMap.sceneObject.activeSelf);
    }

    [Fact]
    public void Changing_maps_shows_one_map_at_a_time_and_the_win_map_stands_alone()
    {
        var handler = Handler(3);
        var win = new SceneObject("Win").AddComponent<MapElementComponent>();
        handler.SetWinMap(win);

        handler.ChangeToNextMap();
        Assert.Equal([false, true, false], handler.MapList.Select(m => m.sceneObject.activeSelf));
        handler.ChangeToWinMap();
        Assert.Equal(
            [false, false, false, true],
            handler.MapList.Append(handler.WinMap).Select(m => m.sceneObject.activeSelf)
        );
        handler.RestoreActiveMap();
        // The win map does not move the position in the list, so restoring returns to the second
        // map and not the first.
        Assert.Same(handler.MapList[1], handler.ActiveMap);
        Assert.True(handler.MapList[1].sceneObject.activeSelf);
        Assert.False(handler.WinMap.sceneObject.activeSelf);
        Assert.Same(handler.transform, handler.WinMap.transform.parent);
    }

    [Fact]
    public void A_map_that_is_not_listed_is_refused_before_anything_is_hidden()
    {
        var handler = Handler(2);
        var stranger = new SceneObject("Elsewhere").AddComponent<MapElementComponent>();

        var failure = Assert.Throws<InvalidOperationException>(() => handler.ChangeMap(stranger));

        Assert.Equal("マップが見つかりません: Elsewhere", failure.Message);
        // All maps are still in their initial visible state, which shows that membership is
        // checked before any hiding.
        Assert.All(handler.MapList, m => Assert.True(m.sceneObject.activeSelf));
    }

    [Fact]
    public void A_handler_without_maps_fails_a_restore_with_its_win_map_still_shown()
    {
        var handler = Handler(0);
        handler.SetWinMap(new SceneObject("Win").AddComponent<MapElementComponent>());
        handler.ChangeToWinMap();

        // With an empty list there is no active map to fetch. The exception arrives before the win
        // map is hidden, so something remains on screen.
        Assert.Throws<ArgumentOutOfRangeException>(handler.RestoreActiveMap);
        Assert.True(handler.WinMap.sceneObject.activeSelf);
    }

    [Fact]
    public void A_map_has_at_most_one_ambient_loop()
    {
        var handler = Handler(2);
        var loop = Asset.Create<SoundEntry>();
        handler.SetAmbient(handler.MapList[0], loop);

        Assert.Throws<ArgumentException>(() => handler.SetAmbient(handler.MapList[0], loop));
        // The rejected second call leaves the first loop in place.
        Assert.Same(loop, handler.ActiveAmbient);
        handler.ChangeToNextMap();
        // Ambient loops belong to a map: the second was given none, so the first map's loop does
        // not carry over.
        Assert.Null(handler.ActiveAmbient);
    }

    [Theory]
    [InlineData("12", 12, "old")]
    [InlineData("gm0028", -1, "gm0028")]
    [InlineData("-1", -1, "old")]
    public void A_gimmick_point_reads_rows_or_a_model_from_its_model_text(string model, int group, string name)
    {
        var point = new SceneObject("Point").AddComponent<HealHpAffordanceParameterComponent>();
        point.ModelName = "old";

        point.Setup(
            new CityFormatGimmickRepresentation { Model = model, Parameter = new HealHpAffordanceParameter() },
            4
        );

        Assert.Equal((group, name, 4), (point.EncounterGroup, point.ModelName, point.GimmickGroupId));
        Assert.IsType<HealHpAffordance>(point.CreateAffordance());
        Assert.Throws<InvalidCastException>(() => point.Parameter = new WarpAffordanceParameter());
        // The setter rejects a parameter of another gimmick's type before storing it, so the
        // earlier one is still there.
        Assert.IsType<HealHpAffordanceParameter>(point.Parameter);
    }

    [Fact]
    public void Layers_reach_every_descendant_of_a_deep_tree()
    {
        var root = new SceneObject("Root");
        var node = root.transform;
        // Builds a single chain 2000 levels deep, leaving node at the bottom, so a walk that
        // stopped early would miss it.
        for (var i = 0; i < 2000; i++)
        {
            var child = new SceneObject("Node" + i).transform;
            child.SetParent(node, false);
            node = child;
        }

        MapEffectLocatorComponent.SetLayerRecursive(root, 9);

        Assert.Equal(9, node.sceneObject.layer);
        Assert.Equal(9, root.layer);
    }
}
