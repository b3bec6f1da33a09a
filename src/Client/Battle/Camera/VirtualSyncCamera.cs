using Engine;

/// <summary>A virtual camera that copies another transform's pose.</summary>
public class VirtualSyncCamera : VirtualCamera
{
    public Transform target;

    public override void Execute(float deltaTime)
    {
        if (target)
            transform.SetPositionAndRotation(target.position, target.rotation);
    }
}
