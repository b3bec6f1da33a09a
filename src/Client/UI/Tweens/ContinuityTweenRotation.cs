using System.Collections.Generic;
using Engine;

/// <summary>
/// Rotation tweens that each start from wherever the object stands: the authored angles are offsets from the
/// target's rotation at the moment a tween is started.
/// </summary>
public class ContinuityTweenRotation : Behaviour
{
    private const float HalfTurn = 180f;
    private const float FullTurn = 360f;

    public List<TweenLocalRotation> tweenList = [];
    public List<FromTo> fromToList = [];

    public class FromTo
    {
        public Vector3 tweenFrom;
        public Vector3 tweenTo;
    }

    protected override void Awake()
    {
        foreach (var tween in tweenList)
            fromToList.Add(new FromTo { tweenFrom = tween.From, tweenTo = tween.To });
    }

    public void StartTween(int index)
    {
        // A negative index names no tween either: it is ignored like one past the end, not raised.
        if (index < 0 || index >= tweenList.Count)
            return;
        foreach (var tween in tweenList)
            tween.Cancel();
        var chosen = tweenList[index];
        // An unset target stands for the tween's own object, the one its own start would pick.
        var current = (chosen.Target ? chosen.Target : chosen.transform).localEulerAngles;
        if (current.z >= HalfTurn)
            current.z -= FullTurn;
        chosen.From = fromToList[index].tweenFrom + current;
        chosen.To = fromToList[index].tweenTo + current;
        chosen.Play();
    }
}
