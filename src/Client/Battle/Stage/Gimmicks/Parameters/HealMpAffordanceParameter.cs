/// <summary>The parameters of the gimmick that restores skill points.</summary>
public class HealMpAffordanceParameter : GimmickAffordanceParameter { }
