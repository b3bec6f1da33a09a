using Engine;

/// <summary>A virtual camera filmed by an animation: the pose is that of its animated edge object.</summary>
public class VirtualAnimatorCamera : VirtualCamera
{
    public SceneObject Root;
    public SceneObject Mid;
    public SceneObject Edge;

    public override void Execute(float deltaTime) { }

    public override Vector3 GetPosition() => Edge.transform.position;

    public override Quaternion GetRotation() => Edge.transform.rotation;
}
