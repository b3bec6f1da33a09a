/*
 * Turns parsed characters into placed glyphs in two stages that share the instance's buffers.
 * Measuring fills the advances, breaks them into lines and sets each baseline and the block's
 * size; placing then reads those buffers to emit the base glyphs, followed by the ruby readings.
 * Shrinking repeats the measuring stage at trial factors, so the buffers describe whichever factor
 * was measured last. Positions start at the rectangle's upper-left corner with y pointing up, so
 * lines further down have lower y values. As every call overwrites the buffers, an instance serves
 * one text at a time.
 */
namespace Engine.Text;

/// <summary>
/// Lays a parsed text out in a rectangle: line breaking, ruby, alignment and shrink to fit. Holds its buffers
/// between calls, so laying out the same text again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Ruby readings are drawn at this fraction of their base's size.</summary>
    public const float RubyScale = 0.5f;

    /// <summary>
    /// Each step halves the interval between the smallest allowed factor and 1, so ten steps narrow
    /// it to 1/1024 of its starting width. Each step also costs a full measurement of the text.
    /// </summary>
    const int ShrinkSteps = 10;

    // A line breaks between words when that leaves it at least this full; otherwise it breaks where Japanese
    // allows, inside a word.
    const float MinWordBreakFill = 0.34f;
    /// <summary>
    /// Slack in canvas units, so that rounding in the summed advances and heights does not make a
    /// text that exactly fills its rectangle count as too large.
    /// </summary>
    const float FitTolerance = 0.01f;

    /// <summary>
    /// Refilled by each layout, so a caller that needs the glyphs for longer has to copy them.
    /// </summary>
    public readonly List<PlacedGlyph> glyphs = new();
    public readonly List<TextLine> lines = new();

    /// <summary>
    /// Runs parallel to the parsed characters: the horizontal step of each one, including any
    /// widening for its reading.
    /// </summary>
    readonly List<float> advances = new();
    /// <summary>
    /// How far a glyph is drawn to the right of its cell's left edge; nonzero only on the first
    /// base character under a wide reading.
    /// </summary>
    readonly List<float> offsets = new();
    readonly List<float> lineHeights = new();
    /// <summary>
    /// Left edge of each character's cell, or NaN for a character that belongs to no line, such as
    /// a line feed.
    /// </summary>
    readonly List<float> charX = new();

    ParsedText text = new();
    IGlyphMetrics metrics = null!;

    /// <summary>The factor that shrinking applied to every size (1 when the text fits as it is).</summary>
    public float scale { get; private set; } = 1f;

    /// <summary>Width of the widest line.</summary>
    public float blockWidth { get; private set; }

    /// <summary>Height of all lines together.</summary>
    public float blockHeight { get; private set; }

    /// <summary>Lays <paramref name="parsed"/> out; the result is in <see cref="glyphs"/> and <see cref="lines"/>.</summary>
    public void Layout(ParsedText parsed, IGlyphMetrics glyphMetrics, in TextLayoutSettings settings)
    {
        // The helpers read the text and metrics from fields, so both must be set before anything
        // is measured.
        text = parsed;
        metrics = glyphMetrics;
        // An infinite width makes the overflow test in BreakLines never succeed, which leaves line
        // feeds as the only breaks.
        var maxWidth = settings.wrap ? settings.width : float.PositiveInfinity;
        scale = settings.shrinkToFit ? FindScale(settings, maxWidth) : 1f;
        // Measured again because the last trial in FindScale may have used a factor that was
        // rejected, and Place relies on advances and lines that match the final scale.
        Measure(scale, maxWidth, settings.lineSpacing);
        Place(settings);
    }

    /// <summary>Width of the widest line when only line feeds break, at full size.</summary>
    public float PreferredWidth(ParsedText parsed, IGlyphMetrics glyphMetrics, float lineSpacing)
    {
        text = parsed;
        metrics = glyphMetrics;
        // Replaces the lines and block size of an earlier layout but leaves its glyphs and scale,
        // so lay out again before using them together.
        Measure(1f, float.PositiveInfinity, lineSpacing);
        return blockWidth;
    }

    /// <summary>Height of the text when it wraps at <paramref name="width"/>, at full size.</summary>
    public float PreferredHeight(ParsedText parsed, IGlyphMetrics glyphMetrics, float width, float lineSpacing)
    {
        text = parsed;
        metrics = glyphMetrics;
        Measure(1f, width, lineSpacing);
        return blockHeight;
    }

    /// <summary>
    /// Bisects for the largest factor that fits. The low end is returned without being tested: if
    /// even the smallest factor overflows, every trial fails and the text stays at that factor.
    /// </summary>
    float FindScale(in TextLayoutSettings settings, float maxWidth)
    {
        Measure(1f, maxWidth, settings.lineSpacing);
        if (Fits(settings))
            return 1f;
        // The first character's size stands for the whole text. With size 40 and a minimum of 20
        // the search runs from 0.5 to 1 and tries 0.75 first; a minimum at or above the base size
        // gives 1, so nothing shrinks.
        var baseSize = text.chars.Count > 0 ? text.chars[0].size : 1f;
        var low = baseSize > 0f ? Math.Clamp(settings.minSize / baseSize, 0f, 1f) : 1f;
        var high = 1f;
        for (var step = 0; step < ShrinkSteps; step++)
        {
            var middle = (low + high) * 0.5f;
            Measure(middle, maxWidth, settings.lineSpacing);
            if (Fits(settings))
                low = middle;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>
    /// Width is checked without wrapping too, so a single long line also shrinks.
    /// </summary>
    bool Fits(in TextLayoutSettings settings) =>
        blockHeight <= settings.height + FitTolerance && blockWidth <= settings.width + FitTolerance;

    /// <summary>
    /// The order matters: breaking needs the advances, and line heights need the broken lines. A
    /// line spacing of zero or less counts as 1, so settings left at their defaults still give
    /// normal lines.
    /// </summary>
    void Measure(float factor, float maxWidth, float lineSpacing)
    {
        ComputeAdvances(factor);
        BreakLines(maxWidth);
        MeasureLines(factor, lineSpacing <= 0f ? 1f : lineSpacing);
    }

    void ComputeAdvances(float factor)
    {
        advances.Clear();
        offsets.Clear();
        foreach (var c in text.chars)
        {
            // A line feed keeps an entry of zero width so that indices stay aligned with the
            // characters.
            advances.Add(c.codepoint == '\n' ? 0f : metrics.Advance(c.codepoint, c.size * factor));
            offsets.Add(0f);
        }
        foreach (var ruby in text.rubies)
            WidenBaseForReading(ruby, factor);
    }

    // A reading wider than its base may overhang kana (or a space) on both sides by up to one reading character;
    // what it still needs spreads the base, half before it and half after.
    void WidenBaseForReading(RubySpan ruby, float factor)
    {
        if (ruby.end <= ruby.start)
            return;
        var baseWidth = 0f;
        for (var i = ruby.start; i < ruby.end; i++)
            baseWidth += advances[i];
        var half = (ReadingWidth(ruby, factor) - baseWidth) * 0.5f;
        if (half <= 0f)
            return;
        // Both neighbours must allow it. For two base characters of 20 and a reading 80 wide at
        // size 10, half is 20; overhang takes off 10, so the base grows from 40 to 60.
        if (AllowsOverhang(ruby.start - 1) && AllowsOverhang(ruby.end))
            half -= MathF.Min(half, ReadingSize(ruby, factor));
        if (half <= 0f)
            return;
        // Only the first glyph needs an offset, since its larger advance already pushes the rest
        // along. With a single base character both additions land on the same entry, and the
        // offset centres it.
        offsets[ruby.start] = half;
        advances[ruby.start] += half;
        advances[ruby.end - 1] += half;
    }

    /// <summary>
    /// The text's ends and characters with a reading of their own refuse overhang, so two
    /// neighbouring readings cannot run into each other.
    /// </summary>
    bool AllowsOverhang(int index)
    {
        if (index < 0 || index >= text.chars.Count || text.chars[index].ruby >= 0)
            return false;
        var c = text.chars[index].codepoint;
        return c is >= 0x3040 and <= 0x30FF || JapaneseLineBreaking.IsSpace(c);
    }

    float ReadingWidth(RubySpan ruby, float factor)
    {
        var size = ReadingSize(ruby, factor);
        var width = 0f;
        foreach (var rune in ruby.reading.EnumerateRunes())
            width += metrics.Advance(rune.Value, size);
        return width;
    }

    float ReadingSize(RubySpan ruby, float factor) => text.chars[ruby.start].size * factor * RubyScale;

    /// <summary>
    /// Greedy breaking in one pass: x is the width from the line's start up to i, and the two break
    /// indices remember the latest candidates on the current line, with -1 for none.
    /// </summary>
    void BreakLines(float maxWidth)
    {
        lines.Clear();
        var chars = text.chars;
        var lineStart = 0;
        var lastBreak = -1;
        var lastWordBreak = -1;
        var x = 0f;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i].codepoint;
            if (c == '\n')
            {
                // The line feed belongs to neither line, and two in a row give an empty line.
                AddLine(lineStart, i);
                lineStart = i + 1;
                lastBreak = -1;
                lastWordBreak = -1;
                x = 0f;
                continue;
            }
            if (i > lineStart && CanBreakBefore(i))
            {
                lastBreak = i;
                if (IsWordBreakBefore(i))
                    lastWordBreak = i;
            }
            // Spaces never trigger a break; they hang past the edge, and AddLine leaves them out
            // of the width. Requiring i to be past the start keeps at least one character on each
            // line, however narrow the rectangle.
            if (x + advances[i] > maxWidth && i > lineStart && !JapaneseLineBreaking.IsSpace(c))
            {
                // Prefers a word break, then any allowed break, then a cut. At a width of 300 a
                // word break is taken only if the line up to it measures at least 102.
                var breakAt =
                    lastWordBreak > lineStart && SumAdvances(lineStart, lastWordBreak) >= maxWidth * MinWordBreakFill
                        ? lastWordBreak
                    : lastBreak > lineStart ? lastBreak
                    : ForcedBreak(lineStart, i);
                AddLine(lineStart, breakAt);
                lineStart = breakAt;
                lastBreak = -1;
                lastWordBreak = -1;
                // The characters from the break up to i have moved to the new line, so their break
                // candidates are collected again, and x is rebuilt without i, which is added
                // below.
                for (var k = breakAt + 1; k <= i; k++)
                    if (CanBreakBefore(k))
                    {
                        lastBreak = k;
                        if (IsWordBreakBefore(k))
                            lastWordBreak = k;
                    }
                x = SumAdvances(breakAt, i);
            }
            x += advances[i];
        }
        // Runs even when nothing is left, so an empty text or one ending in a line feed still gets
        // a last line and there is always at least one.
        AddLine(lineStart, chars.Count);
    }

    // With no allowed break on the line, the word is cut; a character that may not start a line takes the one
    // before it along, as long as the line keeps one character.
    int ForcedBreak(int lineStart, int at)
    {
        // With the line starting at 0 and a cut at 5, the line ends at 4 instead; with a cut at 1
        // it stays, as the line would be empty.
        if (JapaneseLineBreaking.IsNoLineStart(text.chars[at].codepoint) && at - 1 > lineStart)
            return at - 1;
        return at;
    }

    // Between words, as far as the characters around the break tell.
    bool IsWordBreakBefore(int i)
    {
        // Zero stands for a missing neighbour at either end of the text. The index must be at
        // least 1.
        var chars = text.chars;
        var previous = i >= 2 ? chars[i - 2].codepoint : 0;
        var next = i + 1 < chars.Count ? chars[i + 1].codepoint : 0;
        return JapaneseLineBreaking.IsWordBreak(previous, chars[i - 1].codepoint, chars[i].codepoint, next);
    }

    bool CanBreakBefore(int i)
    {
        var before = text.chars[i - 1];
        var after = text.chars[i];
        // Characters under one reading stay together; only a forced break can part them.
        if (after.ruby >= 0 && after.ruby == before.ruby)
            return false;
        return JapaneseLineBreaking.CanBreakBetween(before.codepoint, after.codepoint);
    }

    float SumAdvances(int from, int to)
    {
        var sum = 0f;
        for (var k = from; k < to; k++)
            sum += advances[k];
        return sum;
    }

    /// <summary>
    /// Trailing spaces stay in the line's range but not in its width, so they do not shift centred
    /// or right-aligned text.
    /// </summary>
    void AddLine(int start, int end)
    {
        var visibleEnd = end;
        while (visibleEnd > start && JapaneseLineBreaking.IsSpace(text.chars[visibleEnd - 1].codepoint))
            visibleEnd--;
        lines.Add(
            new TextLine
            {
                start = start,
                end = end,
                width = SumAdvances(start, visibleEnd),
            }
        );
    }

    void MeasureLines(float factor, float lineSpacing)
    {
        lineHeights.Clear();
        var top = 0f;
        var widest = 0f;
        var emptySize = (text.chars.Count > 0 ? text.chars[0].size : 0f) * factor;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var ascent = 0f;
            var descent = 0f;
            var rubySize = 0f;
            for (var i = line.start; i < line.end; i++)
            {
                var size = text.chars[i].size * factor;
                ascent = Math.Max(ascent, metrics.Ascent(size));
                descent = Math.Max(descent, metrics.Descent(size));
                if (text.chars[i].ruby >= 0)
                    rubySize = Math.Max(rubySize, size * RubyScale);
            }
            // An empty line has no characters to measure and takes its height from the text's
            // first character.
            if (line.end == line.start)
            {
                ascent = metrics.Ascent(emptySize);
                descent = metrics.Descent(emptySize);
            }
            var rubyHeight = rubySize > 0f ? metrics.Ascent(rubySize) + metrics.Descent(rubySize) : 0f;
            // Extra spacing is split above and below. With ascent 16, descent 4 and spacing 1.5,
            // the height is 30, the gap 5 and the first baseline -21 without ruby.
            var gap = (ascent + descent) * (lineSpacing - 1f) * 0.5f;
            line.baseline = top - rubyHeight - gap - ascent;
            // The line is a copy of a struct, so the baseline is lost unless it is written back.
            lines[l] = line;
            var height = rubyHeight + (ascent + descent) * lineSpacing;
            lineHeights.Add(height);
            top -= height;
            widest = Math.Max(widest, line.width);
        }
        blockWidth = widest;
        blockHeight = -top;
    }

    void Place(in TextLayoutSettings settings)
    {
        glyphs.Clear();
        charX.Clear();
        for (var i = 0; i < text.chars.Count; i++)
            charX.Add(float.NaN);
        var (column, row) = AlignmentFactors(settings.alignment);
        // For a height of 100 and a block of 40, middle alignment gives -30. A block taller than
        // the rectangle gives a positive top and sticks out above it.
        var blockTop = -(settings.height - blockHeight) * row;
        foreach (var line in lines)
        {
            var x = (settings.width - line.width) * column;
            for (var i = line.start; i < line.end; i++)
            {
                charX[i] = x;
                var c = text.chars[i];
                if (!JapaneseLineBreaking.IsSpace(c.codepoint))
                    glyphs.Add(
                        new PlacedGlyph
                        {
                            codepoint = c.codepoint,
                            x = x + offsets[i],
                            y = blockTop + line.baseline,
                            size = c.size * scale,
                            charIndex = i,
                        }
                    );
                x += advances[i];
            }
        }
        // Readings come after all base glyphs because they need the cell positions filled in
        // above.
        for (var r = 0; r < text.rubies.Count; r++)
            PlaceReading(text.rubies[r], blockTop);
    }

    void PlaceReading(RubySpan ruby, float blockTop)
    {
        if (ruby.end <= ruby.start || float.IsNaN(charX[ruby.start]))
            return;
        var line = LineOf(ruby.start);
        var last = ruby.start;
        // If a forced break split the base, the reading is centred over the part on its first line
        // only.
        while (last + 1 < ruby.end && last + 1 < lines[line].end)
            last++;
        var left = charX[ruby.start];
        var right = charX[last] + advances[last];
        var size = ReadingSize(ruby, scale);
        var width = ReadingWidth(ruby, scale);
        var lineAscent = LineAscent(lines[line]);
        // Rests the reading's descent on top of the line's tallest character, in the room that
        // MeasureLines reserved.
        var baseline = blockTop + lines[line].baseline + lineAscent + metrics.Descent(size);
        var x = left + (right - left - width) * 0.5f;
        foreach (var rune in ruby.reading.EnumerateRunes())
        {
            if (!JapaneseLineBreaking.IsSpace(rune.Value))
                glyphs.Add(
                    new PlacedGlyph
                    {
                        codepoint = rune.Value,
                        x = x,
                        y = baseline,
                        size = size,
                        charIndex = ruby.start,
                    }
                );
            x += metrics.Advance(rune.Value, size);
        }
    }

    float LineAscent(TextLine line)
    {
        var ascent = 0f;
        for (var i = line.start; i < line.end; i++)
            ascent = Math.Max(ascent, metrics.Ascent(text.chars[i].size * scale));
        return ascent;
    }

    /// <summary>
    /// Lines are in order, so the first one ending past the index holds it. A line feed's index
    /// would give the following line; PlaceReading has already turned those away.
    /// </summary>
    int LineOf(int charIndex)
    {
        for (var l = 0; l < lines.Count; l++)
            if (charIndex < lines[l].end || l == lines.Count - 1)
                return l;
        return 0;
    }

    static (float column, float row) AlignmentFactors(TextAlignment alignment)
    {
        // Depends on the enum's order, three columns per row: MiddleRight is 5, giving column 1
        // and row 0.5.
        var index = (int)alignment;
        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }
}
