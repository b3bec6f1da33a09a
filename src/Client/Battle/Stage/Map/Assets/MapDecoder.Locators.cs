/*
 * Turns an area's enemy, gimmick and camera records into scene objects carrying locator
 * components, and adds each locator to the matching list on the map element. BuildArea must create
 * the gimmick layer first, since gimmick points are parented to it.
 */
using Corvel.MotionEngine;
using Engine;

// The locators of an area: enemy spawn points, gimmick points and camera points, listed on the map element.
public static partial class MapDecoder
{
    private static void BuildLocators(MapElementComponent element, MapAreaData area)
    {
        var enemies = Layer(element.sceneObject, "Enemy");
        // Enemy records have no name, so points are numbered in list order: Enemy0, Enemy1 and so
        // on.
        var index = 0;
        foreach (var enemy in area.enemies)
        {
            var point = Place(enemies, "Enemy" + index++, enemy.at, enemy.yaw);
            var locator = point.AddComponent<MapEnemyLocatorComponent>();
            locator.EnemyGroupId = enemy.group;
            locator.EncounterGroupId = enemy.encounter;
            locator.ModelName = enemy.model;
            element.EnemyList.Add(locator);
        }
        foreach (var gimmick in area.gimmicks)
        {
            var point = Place(element.GimmickLayer, gimmick.name, gimmick.at, gimmick.yaw);
            var locator = MapGimmickKinds.Add(point, gimmick.kind, gimmick.parameters.ToJsonString());
            locator.GimmickGroupId = gimmick.group;
            locator.EncounterGroup = gimmick.encounter;
            locator.ModelName = gimmick.model;
            // Parse is case-sensitive and throws on an unknown name, which stops the build of the
            // map.
            locator.ColliderType = Enum.Parse<CityFormatGimmickRepresentation.EColliderType>(gimmick.collider);
            locator.ColliderSize = RecipeValues.Vector(gimmick.size, Vector3.one);
            element.GimmickList.Add(locator);
        }
        foreach (var camera in area.cameras)
        {
            var point = Place(element.sceneObject, camera.name, camera.at, 0f);
            // Cameras need all three angles, so this replaces the yaw-only rotation set by Place.
            point.transform.localRotation = Quaternion.Euler(RecipeValues.Vector(camera.turn));
            point.AddComponent<MapCameraLocatorComponent>().FOV = camera.fov;
            element.CameraList.Add(point.GetComponent<MapCameraLocatorComponent>());
        }
    }

    /// <summary>
    /// Position and yaw are local to the parent, because SetParent is told not to keep the world
    /// placement.
    /// </summary>
    private static SceneObject Place(SceneObject parent, string name, float[] at, float yaw)
    {
        var point = new SceneObject(name);
        point.transform.SetParent(parent.transform, false);
        point.transform.localPosition = RecipeValues.Vector(at);
        point.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        return point;
    }
}
