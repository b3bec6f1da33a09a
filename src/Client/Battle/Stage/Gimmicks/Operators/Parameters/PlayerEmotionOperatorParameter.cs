/// <summary>The parameter record of <see cref="PlayerEmotionOperator"/>; it has no fields.</summary>
public class PlayerEmotionOperatorParameter { }
