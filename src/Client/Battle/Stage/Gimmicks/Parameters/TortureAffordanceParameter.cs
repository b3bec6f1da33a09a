/// <summary>The parameters of the gimmick that hurts whoever stands on it.</summary>
[Serializable]
public class TortureAffordanceParameter : GimmickAffordanceParameter { }
