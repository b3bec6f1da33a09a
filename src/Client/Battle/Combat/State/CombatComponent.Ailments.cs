// The ailment flags, each set and cleared by its ailment effect; a new ailment is a condition of this frame.
public partial class CombatComponent
{
    private bool Arrive(bool value)
    {
        if (value && Basic != null)
        {
            Basic.GetBadStatusOnThisFrame = true;
        }
        return value;
    }
}
