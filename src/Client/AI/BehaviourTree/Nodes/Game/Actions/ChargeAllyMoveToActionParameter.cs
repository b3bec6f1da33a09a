/*
 * Settings that choose how far a charge slows the walk, or whether it allows turning only.
 */
using Corvel.BehaviourTree;

public class ChargeAllyMoveToActionParameter : BasicActionParmaeter
{
    /// <summary>
    /// Cast to int for ChargeMoveSpeed.Cut, so these numbers must match its cases.
    /// </summary>
    public enum eMoveSpeed
    {
        Normal = 0,
        Half = 1,
        Quarter = 2,
        Percentage = 3,
        None = 4,
        Rotate = 5,
    }

    /// <summary>Percent of the maximum speed, for <see cref="eMoveSpeed.Percentage"/>.</summary>
    public float moveSpeedPercentage;
    public eMoveSpeed moveSpeed;
}

public sealed class ChargeAllyMoveToActionParameterContainer
    : BehaviourParameterContainer<ChargeAllyMoveToActionParameter> { }
