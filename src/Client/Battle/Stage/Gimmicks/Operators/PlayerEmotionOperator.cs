using Affordance;

/// <summary>Kept for authored data; it succeeds at once.</summary>
public class PlayerEmotionOperator : Operator<PlayerEmotionOperatorParameter>
{
    public PlayerEmotionOperator(PlayerEmotionOperatorParameter parameter)
        : base(parameter) { }
}
