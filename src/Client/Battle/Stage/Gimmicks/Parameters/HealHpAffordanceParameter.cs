/// <summary>The parameters of the gimmick that restores health.</summary>
public class HealHpAffordanceParameter : GimmickAffordanceParameter { }
