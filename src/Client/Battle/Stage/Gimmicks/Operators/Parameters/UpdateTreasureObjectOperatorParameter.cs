/// <summary>The parameter record of <see cref="UpdateTreasureObjectOperator"/>; it has no fields.</summary>
public class UpdateTreasureObjectOperatorParameter { }
