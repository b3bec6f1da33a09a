/// <summary>A marker with no members; nothing reads it.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class SkillEffect : Attribute { }
