/*
 * Holds the side, the target and the angle from which PositionDetectionDecorator derives its
 * dot-product test.
 */
using Corvel.BehaviourTree;

public class PositionDetectionDecoratorParameter : BasicDecoratorParmaeter
{
    /// <summary>
    /// The numbers index the decorator's Sides array, so both must keep the same order.
    /// </summary>
    public enum eCheckPosition
    {
        LEFT_SIDE = 0,
        RIGHT_SIDE = 1,
        FORWARD_SIDE = 2,
        BACK_SIDE = 3,
    }

    public enum eTarget
    {
        CURRENT_TARGET = 0,
        PLAYER = 1,
        /// <summary>
        /// Measures towards the world origin, flattened to zero height.
        /// </summary>
        STAGE_CENTER = 2,
    }

    public eCheckPosition checkPosition;
    public eTarget target;

    /// <summary>Sets the dot-product threshold of the side test: 1 - angle / 180, 0 below 1.</summary>
    public int angle;
}

public sealed class PositionDetectionDecoratorParameterContainer
    : BehaviourParameterContainer<PositionDetectionDecoratorParameter> { }
