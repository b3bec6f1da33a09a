/// <summary>The parameters of the gimmick that breaks when hit.</summary>
[Serializable]
public class HurtAndDestroyAffordanceParameter : GimmickAffordanceParameter { }
