/// <summary>The parameters of the gimmick that opens when hit.</summary>
public class HurtAndOpenAffordanceParameter : GimmickAffordanceParameter { }
