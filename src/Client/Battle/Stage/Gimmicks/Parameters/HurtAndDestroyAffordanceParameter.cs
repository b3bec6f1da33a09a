/// <summary>The parameters of the gimmick that breaks when hit.</summary>
public class HurtAndDestroyAffordanceParameter : GimmickAffordanceParameter { }
