/// <summary>The parameters of the gimmick that restores health.</summary>
[Serializable]
public class HealHpAffordanceParameter : GimmickAffordanceParameter { }
