/// <summary>The parameter record of <see cref="TortureOperator"/>; it has no fields.</summary>
public class TortureOperatorParameter { }
