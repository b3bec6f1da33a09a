using System.Collections.Generic;
using Engine;
using Engine.UI;

// The combat's own log is the global BattleLog; this early screen's line lives beside it here.
namespace Nemor;

/// <summary>The early screen's log: at most three lines at once, stacked downward; a fourth is dropped.</summary>
public class BattleLogManager : Behaviour
{
    public const int DISP_MAX = 3;
    public const float HEIGHT_SPACE = 75f;

    private static Transform mTransform;
    private static SceneObject mOrgObj;
    private static readonly List<BattleLog> mDispLogList = [];
    private static readonly List<BattleLog> mReserveLogList = [];

    protected override void Awake()
    {
        mTransform = transform;
        mOrgObj = transform.Find("BattleLog")?.sceneObject;
    }

    public static void Reserve(string messege)
    {
        // Until a manager has woken there is no template line to copy and no parent to put it under.
        if (mDispLogList.Count > DISP_MAX - 1 || !mOrgObj || !mTransform)
            return;
        var copy = Instantiate(mOrgObj, mTransform, false);
        copy.SetActive(true);
        var line = copy.GetComponent<BattleLog>() ?? copy.AddComponent<BattleLog>();
        if (copy.GetComponent<RectTransform>() is { } rect)
        {
            var position = rect.anchoredPosition - new Vector2(0f, mDispLogList.Count * HEIGHT_SPACE);
            rect.anchoredPosition = position;
            line.SetDefaultPos(position);
        }
        line.SetMessege(messege);
        mDispLogList.Add(line);
    }

    public static void RemoveDispLogList(BattleLog line) => mDispLogList.Remove(line);

    protected override void Update() { }
}
