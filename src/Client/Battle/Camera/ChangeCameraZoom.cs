using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// Steps the main virtual camera's zoom through a list of distances, written to its blackboard as "posZ".
/// Nothing reads that value yet, so the control has no visible effect until a reader is added.
/// </summary>
public class ChangeCameraZoom : Behaviour
{
    public const string MainCameraPath = "Root/VirtualCameras/Main";
    public const string ZoomKey = "posZ";

    public SceneObject mMainCamera;
    public BlackboardComponent mCamerabb;
    public float[] zPos = [5f, 10f, 15f];
    public int mIndex;

    protected override void Start()
    {
        if (!mMainCamera)
            mMainCamera = SceneObject.Find(MainCameraPath);
        if (mMainCamera)
            mCamerabb = mMainCamera.GetComponent<BlackboardComponent>();
    }

    public void ChangeZPos()
    {
        mCamerabb.BlackBoard.SetFloat(ZoomKey, zPos[mIndex]);
        mIndex++;
        if (mIndex >= zPos.Length)
            mIndex = 0;
    }
}
