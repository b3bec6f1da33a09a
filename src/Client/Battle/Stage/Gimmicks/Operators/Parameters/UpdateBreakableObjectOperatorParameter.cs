/// <summary>The parameter record of <see cref="UpdateBreakableObjectOperator"/>; it has no fields.</summary>
public class UpdateBreakableObjectOperatorParameter { }
