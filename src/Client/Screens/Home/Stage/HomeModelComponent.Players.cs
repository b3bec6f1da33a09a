using System;
using System.Collections.Generic;
using Engine;

public partial class HomeModelComponent
{
    /// <summary>Sets up a party member on its spot for a party of <paramref name="partyCount"/>, idling, with a shadow.</summary>
    public void SetupPlayerModel(
        int index,
        string modelName,
        int partyCount,
        Action<Exception> OnError,
        Action onInitialized
    )
    {
        var locator = CharacterLocator(index, partyCount)
            ?? throw new InvalidOperationException("キャラロケータがみつかりません: " + index);
        var holder = new SceneObject(modelName);
        holder.transform.SetParent(locator, false);
        var player = holder.AddComponent<UIMotionPlayer>();
        UIMotionPlayer built = player;
        var handler = player.Setup(
            modelName,
            false,
            IdleMotionName,
            true,
            () =>
            {
                // The stage can be gone (the home left) before the model is ready.
                if (built)
                    built.SetOutlineSize(OutlineSize);
            },
            OnError,
            onInitialized
        );
        HomeModelHandlers.Add(handler);
        locator.sceneObject.layer = PlayerLayerMask;
        var collider = locator.sceneObject.AddComponent<CapsuleShape>();
        collider.center = new Vector3(0f, 0.9f, 0f);
        collider.height = 1.8f;
        collider.radius = 0.3f;
        MotionPlayer[locator] = player;
        PlayerIndexes[locator] = index;
    }

    private Transform CharacterLocator(int index, int partyCount) =>
        (partyCount, index) switch
        {
            (1, 0) => CharacterLocator1_0,
            (2, 0) => CharacterLocator2_0,
            (2, 1) => CharacterLocator2_1,
            (3, 0) => CharacterLocator3_0,
            (3, 1) => CharacterLocator3_1,
            (3, 2) => CharacterLocator3_2,
            _ => null,
        };

    /// <summary>The character locator under a screen point, through the stage camera on the "Player" layer.</summary>
    public Transform GetClickedCharacterLocator(Vector2 position)
    {
        var (origin, direction) = ScreenRay(Camera.GetComponent<Camera>(), position);
        return PhysicsWorld.CastRay(origin, direction, out var hit, ClickDistance, 1 << PlayerLayerMask)
            ? hit.transform
            : null;
    }

    // The surface is 750 by 1334 with y up; the camera looks along its forward axis.
    private static (Vector3 origin, Vector3 direction) ScreenRay(Camera lens, Vector2 position)
    {
        // A camera that has not drawn yet has no surface to take its aspect from; it draws at the screen's.
        var aspect = lens.drawHeight > 0 ? lens.aspect : Screen.width / (float)Screen.height;
        var x = position.x / Screen.width * 2f - 1f;
        var y = position.y / Screen.height * 2f - 1f;
        var tan = MathF.Tan(lens.fieldOfView * 0.5f * Mathf.Deg2Rad);
        var local = new Vector3(x * tan * aspect, y * tan, 1f);
        var camera = lens.transform;
        return (camera.position, (camera.rotation * local).normalized);
    }

    public UIMotionPlayer GetMotionPlayer(Transform locator) =>
        locator && MotionPlayer is not null && MotionPlayer.TryGetValue(locator, out var player) ? player : null;

    public int GetPlayerIndex(Transform locator) =>
        locator && PlayerIndexes is not null && PlayerIndexes.TryGetValue(locator, out var index) ? index : 0;

    public void ShowCharacter() => SetCharactersVisible(true);

    public void HideCharacter() => SetCharactersVisible(false);

    private void SetCharactersVisible(bool visible)
    {
        foreach (var player in MotionPlayer.Values)
            if (player)
                player.SetVisible(visible);
    }
}
