/// <summary>The parameters of the gimmick that places the party at the next point.</summary>
[Serializable]
public class SetNextPointAffordanceParameter : PartyPointAffordanceParameter { }
