/// <summary>The parameters of the gimmick that puts the camera back.</summary>
public class ResetCameraAffordanceParameter : GimmickAffordanceParameter { }
