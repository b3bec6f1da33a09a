/*
 * Prepares master data and layout for the menu views: escaped line breaks become real ones or
 * vanish, and attack categories become the view models' attack types. Two more helpers shift a
 * rectangle against its top or bottom anchor, both through MoveOnAnchor. Nothing here keeps state
 * between calls.
 */
using System;
using Engine;
using Engine.UI;

namespace Nemor;

public static partial class UIUtils
{
    // Master texts carry their line breaks escaped, as written.
    private const string EscapedCrLf = "\\r\\n";
    private const string EscapedLf = "\\n";

    public static string GetGemImageAssetString() => "gem";

    public static string GetTipImageAssetString() => "reward_tip";

    public static string ConvertNewLineCode(string src)
    {
        if (string.IsNullOrEmpty(src))
            return "";
        // The longer escape goes first: replacing \n first would split \r\n and leave a stray \r
        // in the text.
        return src.Replace(EscapedCrLf, Environment.NewLine).Replace(EscapedLf, Environment.NewLine);
    }

    public static string RemoveNewLineCode(string src)
    {
        if (string.IsNullOrEmpty(src))
            return "";
        return src.Replace(EscapedCrLf, "").Replace(EscapedLf, "");
    }

    public static void MoveRectTransformLocalTop(RectTransform rect, float f) => MoveOnAnchor(rect, 1f, f);

    public static void MoveRectTransformLocalBottom(RectTransform rect, float f) => MoveOnAnchor(rect, 0f, f);

    /// <summary>
    /// The offset is added to the position read under the temporary anchor, not set as an absolute
    /// place. The caller's own anchors are saved first and put back last, so only the position is
    /// meant to change.
    /// </summary>
    private static void MoveOnAnchor(RectTransform rect, float anchorY, float f)
    {
        var (min, max) = (rect.anchorMin, rect.anchorMax);
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, anchorY);
        var position = rect.anchoredPosition;
        rect.anchoredPosition = new Vector2(position.x, position.y + f);
        rect.anchorMin = min;
        rect.anchorMax = max;
    }

    /// <summary>
    /// Matched by name, not by a numeric cast. A category without a case here is logged and shown
    /// as INVALID instead of throwing, so a new category needs its own case.
    /// </summary>
    public static ViewModel.ViewModel.AttackType ConvertAttackCategoryToViewModelAttackType(AttackCategory category)
    {
        switch (category)
        {
            case AttackCategory.INVALID:
                return ViewModel.ViewModel.AttackType.INVALID;
            case AttackCategory.BLOW:
                return ViewModel.ViewModel.AttackType.BLOW;
            case AttackCategory.SLASH:
                return ViewModel.ViewModel.AttackType.SLASHING;
            case AttackCategory.SHOOT:
                return ViewModel.ViewModel.AttackType.SHOOTING;
            case AttackCategory.MAGIC:
                return ViewModel.ViewModel.AttackType.MAGIC;
            case AttackCategory.HEAL:
                return ViewModel.ViewModel.AttackType.HEAL;
            default:
                Log.Error("unknown attack category:" + (uint)category);
                return ViewModel.ViewModel.AttackType.INVALID;
        }
    }
}
