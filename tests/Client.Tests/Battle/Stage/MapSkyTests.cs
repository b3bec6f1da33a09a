/*
 * Builds a two-area map from data, instantiates it and inspects the sky mesh made for each area.
 * The data is written and decoded again, so the colours and floors pass through the map format
 * before they are checked. Position, layer, vertex colours and material are then compared area by
 * area.
 */
using Corvel.MotionEngine;
using Engine;

namespace Client.Tests.Battle.Stage;

[Collection("Kernel")]
public sealed class MapSkyTests
{
    /// <summary>
    /// The layers have to be defined before a map is built, because the sky is checked against the
    /// Map layer.
    /// </summary>
    public MapSkyTests() => BattleLayers.Define();

    [Fact]
    public void Each_area_has_a_sky_round_its_floor_from_the_fog_at_the_horizon_to_the_maps_sky()
    {
        var data = new MapData
        {
            name = "sky-map",
            sky = "#102040",
            fog = new MapFogData { color = "#8a7fb0" },
        };
        // A floor rectangle is two opposite corners in x and z, so the middle is x (-6 + 6) / 2 =
        // 0 and z (0 + 20) / 2 = 10.
        data.areas.Add(
            new MapAreaData
            {
                name = "Area1",
                number = 1,
                floor =
                [
                    [-6, 0, 6, 20],
                ],
            }
        );
        // The sky is centred on the bounds of both rectangles together: x from -70 to -40 gives
        // -55, z from 0 to 34 gives 17.
        data.areas.Add(
            new MapAreaData
            {
                name = "Area2",
                number = 2,
                floor =
                [
                    [-60, 0, -40, 34],
                    [-70, 20, -60, 34],
                ],
            }
        );
        var map = EngineObject.Instantiate(MapDecoder.Decode("sky-map", MapDecoder.Write(data)));
        var areas = map.GetComponent<MapHandlerComponent>()!.MapList;
        Assert.Equal(2, areas.Count);
        (Color32 fog, Color32 sky) = (RecipeValues.Color("#8a7fb0"), RecipeValues.Color("#102040"));
        foreach (var (area, middle) in areas.Zip([new Vector3(0f, 0f, 10f), new Vector3(-55f, 0f, 17f)]))
        {
            var holder = area.NonCulledObjectLayer.transform.Find("Sky");
            Assert.NotNull(holder);
            Assert.Equal(middle, holder!.position);
            // On the map's layer, so the cut-ins that take the map out of the main camera take the sky too.
            Assert.Equal(BattleLayers.Map, holder.sceneObject.layer);
            var mesh = holder.sceneObject.GetComponent<MeshDrawable>()!.mesh!;
            // Pairs each vertex height with the colour at the same index and sorts by height, so
            // the first entry is the horizon and the last is the top.
            var rings = mesh.vertices.Select((v, i) => (v.y, color: mesh.colors32[i])).OrderBy(r => r.y).ToList();
            Assert.Equal(fog, rings[0].color);
            Assert.Equal(sky, rings[^1].color);
            Assert.True(rings[^1].y > 100f, "the sky stands beyond the fogged scenery");
            // Opaque, though its shader is the UI's: the UI goes on drawing by alpha after a map found it first.
            var material = holder.sceneObject.GetComponent<MeshDrawable>()!.firstMaterial!;
            Assert.Equal(Shader.GeometryQueue, material.renderQueue);
            Assert.Same(Engine.UI.UIRenderer.defaultUIMaterial.shader, material.shader);
            Assert.Equal(Shader.TransparentQueue, Engine.UI.UIRenderer.defaultUIMaterial.renderQueue);
        }
        EngineObject.Destroy(map);
    }
}
