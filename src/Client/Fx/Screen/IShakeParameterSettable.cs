using Engine;

namespace Corvel.Effect;

/// <summary>What a camera shake moves: an offset in the camera's local space and a push along its view.</summary>
public interface IShakeParameterSettable
{
    void SetShakePosition(Vector3 pos);

    void SetShakeDistance(float distance);
}
