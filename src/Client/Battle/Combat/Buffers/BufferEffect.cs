/// <summary>One buff, debuff, ailment or special effect that a buffer component files by its category.</summary>
public abstract partial class BufferEffect { }
