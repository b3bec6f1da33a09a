/// <summary>The parameter record of <see cref="UpdateBreakCountOperator"/>; it has no fields.</summary>
public class UpdateBreakCountOperatorParameter { }
