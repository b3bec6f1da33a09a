/// <summary>The parameter record of <see cref="ResetCameraOperator"/>; it has no fields.</summary>
public class ResetCameraOperatorParameter { }
