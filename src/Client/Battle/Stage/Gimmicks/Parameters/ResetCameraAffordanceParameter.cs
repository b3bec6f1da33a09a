/// <summary>The parameters of the gimmick that puts the camera back.</summary>
[Serializable]
public class ResetCameraAffordanceParameter : GimmickAffordanceParameter { }
