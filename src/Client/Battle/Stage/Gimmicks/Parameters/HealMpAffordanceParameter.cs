/// <summary>The parameters of the gimmick that restores skill points.</summary>
[Serializable]
public class HealMpAffordanceParameter : GimmickAffordanceParameter { }
