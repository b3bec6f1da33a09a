/// <summary>The emotion balloons.</summary>
public class EmotionObjectPool : UIObjectPool<BattleEmotion> { }
