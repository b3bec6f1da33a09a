/// <summary>The parameters of the gimmick that opens when hit.</summary>
[Serializable]
public class HurtAndOpenAffordanceParameter : GimmickAffordanceParameter { }
