using Engine;
using Engine.UI;

/// <summary>
/// The follow placement of the effect layer: a character's world position plus its gauge offset, seen by the
/// battle camera, as a point of a canvas rect seen by the default UI camera.
/// </summary>
public static class HudFollow
{
    public const string UICameraName = "DefaultUICamera";

    public static bool TryLocal(BasicCharacter target, RectTransform canvasRect, out Vector2 local)
    {
        local = Vector2.zero;
        var camera = Camera.main;
        if (!target || !canvasRect || !camera)
            return false;
        var world = target.transform.position + target.HpBarOffset;
        var screen = RectMath.WorldToScreenPoint(camera, world);
        return RectMath.ScreenPointToLocalPointInRectangle(
            canvasRect,
            new Vector2(screen.x, screen.y),
            UICameraManager.GetCamera(UICameraName),
            out local
        );
    }

    public static void Place(Transform element, BasicCharacter target, RectTransform canvasRect)
    {
        if (element && TryLocal(target, canvasRect, out var local))
            element.localPosition = new Vector3(local.x, local.y, 0f);
    }
}
