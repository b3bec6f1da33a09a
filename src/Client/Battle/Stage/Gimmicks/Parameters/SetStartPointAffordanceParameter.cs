/// <summary>The parameters of the gimmick that places the party at the start.</summary>
[Serializable]
public class SetStartPointAffordanceParameter : PartyPointAffordanceParameter { }
