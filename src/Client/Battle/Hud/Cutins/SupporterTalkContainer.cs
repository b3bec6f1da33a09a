/// <summary>One line that a supporter can say, and the voice that goes with it.</summary>
public readonly record struct SupporterTalkContainer(string Message, string Voice)
{
    public bool IsValid => !string.IsNullOrEmpty(Message);
}
