using System.Text;

namespace Engine.UI;

/// <summary>
/// The editing state of an input field: text, caret and selection, and the IME composition that is being typed
/// but not yet committed. Every typed or pasted character passes the validator and the length limit.
/// </summary>
public sealed class TextEditBuffer
{
    readonly StringBuilder builder = new();
    string cached = "";
    bool changed;

    /// <summary>Maximum length in UTF-16 units; 0 for no limit.</summary>
    public int characterLimit;

    /// <summary>Asked about every character that typing or pasting adds.</summary>
    public InputValidator? validator;

    /// <summary>Allows line feeds; otherwise they are dropped.</summary>
    public bool multiLine;

    /// <summary>Where typing goes, between characters.</summary>
    public int caret { get; private set; }

    /// <summary>The other end of the selection; equal to <see cref="caret"/> when nothing is selected.</summary>
    public int anchor { get; private set; }

    /// <summary>Text the IME is composing, shown at the caret, not yet part of <see cref="text"/>.</summary>
    public string composition { get; private set; } = "";

    public bool hasSelection => caret != anchor;

    public int selectionStart => Math.Min(caret, anchor);

    public int selectionEnd => Math.Max(caret, anchor);

    public string text
    {
        get
        {
            if (changed)
            {
                cached = builder.ToString();
                changed = false;
            }
            return cached;
        }
    }

    /// <summary>Replaces the text without validation (set by code, not typed) and puts the caret at its end.</summary>
    public void SetText(string value)
    {
        builder.Clear().Append(value);
        changed = true;
        composition = "";
        caret = anchor = builder.Length;
    }

    /// <summary>Types <paramref name="input"/> over the selection, character by character.</summary>
    /// <returns>True when anything changed.</returns>
    public bool Insert(string input)
    {
        var removed = DeleteSelection();
        var added = false;
        foreach (var typed in input)
        {
            if (typed == '\r' || (typed == '\n' && !multiLine))
                continue;
            if (characterLimit > 0 && builder.Length >= characterLimit)
                break;
            var accepted = validator is null ? typed : validator(text, caret, typed);
            if (accepted == '\0')
                continue;
            builder.Insert(caret, accepted);
            changed = true;
            caret++;
            added = true;
        }
        anchor = caret;
        return removed || added;
    }

    /// <summary>Shows <paramref name="value"/> as the IME's uncommitted text.</summary>
    public void SetComposition(string value) => composition = value;

    /// <summary>Ends the composition and types what the IME settled on.</summary>
    public bool Commit(string value)
    {
        composition = "";
        return Insert(value);
    }

    public bool Backspace()
    {
        if (DeleteSelection())
            return true;
        if (caret == 0)
            return false;
        var length = char.IsLowSurrogate(builder[caret - 1]) && caret > 1 ? 2 : 1;
        builder.Remove(caret - length, length);
        changed = true;
        caret = anchor = caret - length;
        return true;
    }

    public bool Delete()
    {
        if (DeleteSelection())
            return true;
        if (caret >= builder.Length)
            return false;
        var length = char.IsHighSurrogate(builder[caret]) && caret + 1 < builder.Length ? 2 : 1;
        builder.Remove(caret, length);
        changed = true;
        return true;
    }

    /// <summary>Moves the caret by whole characters; with <paramref name="select"/> the selection follows.</summary>
    public void Move(int characters, bool select)
    {
        var position = caret;
        for (var step = 0; step < Math.Abs(characters); step++)
            position = characters > 0 ? Next(position) : Previous(position);
        MoveTo(position, select);
    }

    public void MoveTo(int position, bool select)
    {
        caret = Math.Clamp(position, 0, builder.Length);
        if (!select)
            anchor = caret;
    }

    public void SelectAll()
    {
        anchor = 0;
        caret = builder.Length;
    }

    public string SelectedText() => hasSelection ? text.Substring(selectionStart, selectionEnd - selectionStart) : "";

    /// <summary>The text with the composition at the caret, as it should be shown.</summary>
    public string DisplayText(bool password, char mask)
    {
        var shown = composition.Length == 0 ? text : text.Insert(caret, composition);
        return password ? new string(mask, shown.Length) : shown;
    }

    bool DeleteSelection()
    {
        if (!hasSelection)
            return false;
        var start = selectionStart;
        builder.Remove(start, selectionEnd - start);
        changed = true;
        caret = anchor = start;
        return true;
    }

    int Next(int position)
    {
        if (position >= builder.Length)
            return builder.Length;
        return char.IsHighSurrogate(builder[position]) && position + 1 < builder.Length ? position + 2 : position + 1;
    }

    int Previous(int position)
    {
        if (position <= 0)
            return 0;
        return char.IsLowSurrogate(builder[position - 1]) && position > 1 ? position - 2 : position - 1;
    }
}
