// The fields of the battle events that the trigger actions raise.
public partial struct BattleStartScenarioEvent
{
    public string scenario;
}

public partial struct BattleSupporterMessageEvent
{
    public string message;
    public int priority;
    public float delay;
    public string voiceKey;
}
