namespace CHFSM;

/// <summary>An edge between two states of one machine; the configuration fills its fields.</summary>
public class Transition
{
    public State from;
}
