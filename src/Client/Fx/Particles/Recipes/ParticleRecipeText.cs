/*
 * Turns recipe text into ParticleEffectRecipe objects in one pass over the lines, with the current
 * effect as the only state carried from line to line. Parse hands header lines to StartEffect and,
 * while an effect is open, other lines to ReadEffectLine, which sets a value on the effect or
 * starts a layer from ParticleShapes.Defaults that ReadLayer then overwrites key by key. Problems
 * go into the caller's list and reading continues, so one run can report several.
 * ParticleRecipeDecoder builds templates from the result only when that list stays empty.
 */
using System.Globalization;
using Engine;

/// <summary>
/// Reads effect recipes: "effect NAME" starts an effect; indented lines under it give "frames N", "loop", or a layer
/// "SHAPE key value ..." with the keys color (one or two #rrggbb[aa]), count, rate, speed, size, grow, life, radius,
/// height, gravity, delay, spread, loop and up. a line starting with "#" is a comment (colours also start with "#", so comments take whole lines). Problems are reported by line, not thrown.
/// </summary>
public static class ParticleRecipeText
{
    public readonly record struct Problem(int line, string message);

    /// <summary>
    /// The result can hold incomplete effects when problems were added, so callers must check the
    /// list before using it.
    /// </summary>
    public static List<ParticleEffectRecipe> Parse(string text, List<Problem> problems)
    {
        var recipes = new List<ParticleEffectRecipe>();
        ParticleEffectRecipe current = null;
        // A byte-order mark is not part of the first word.
        var lines = text.TrimStart('\uFEFF').Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var number = i + 1;
            // Trimming also removes the "\r" of Windows line ends. Indentation is lost here, so
            // the first word alone decides whether a line starts an effect.
            var content = lines[i].Trim();
            if (content.StartsWith('#'))
                continue;
            if (content.Length == 0)
                continue;
            var words = content.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words[0] == "effect")
            {
                // A malformed header gives null, so the lines under it are reported too instead of
                // landing in the previous effect.
                current = StartEffect(words, number, recipes, problems);
                continue;
            }
            if (current == null)
            {
                problems.Add(new(number, "a line before the first effect"));
                continue;
            }
            ReadEffectLine(current, words, number, problems);
        }
        return recipes;
    }

    private static ParticleEffectRecipe StartEffect(
        string[] words,
        int line,
        List<ParticleEffectRecipe> recipes,
        List<Problem> problems
    )
    {
        if (words.Length != 2)
        {
            problems.Add(new(line, "an effect line is \"effect NAME\""));
            return null;
        }
        // A repeated name is reported but still gets its own recipe, which keeps its lines out of
        // the first one.
        if (recipes.Exists(each => each.name == words[1]))
            problems.Add(new(line, $"the effect {words[1]} is given twice"));
        var recipe = new ParticleEffectRecipe { name = words[1], line = line };
        recipes.Add(recipe);
        return recipe;
    }

    private static void ReadEffectLine(ParticleEffectRecipe effect, string[] words, int line, List<Problem> problems)
    {
        switch (words[0])
        {
            // A failed guard falls through to the shape test, so "frames 0" is reported as an
            // unknown line.
            case "frames" when words.Length == 2 && TryInt(words[1], out var frames) && frames > 0:
                effect.frames = frames;
                return;
            case "loop" when words.Length == 1:
                effect.loop = true;
                return;
        }
        // Enum.TryParse also accepts numbers, so the lower-case test turns away "3" as well as
        // "Spark".
        if (!Enum.TryParse<ParticleShapeKind>(words[0], ignoreCase: true, out var shape) || !char.IsLower(words[0][0]))
        {
            problems.Add(
                new(
                    line,
                    $"unknown line \"{words[0]}\" (frames, loop or a shape: spark, ring, slash, smoke, aura, trail)"
                )
            );
            return;
        }
        var layer = ParticleShapes.Defaults(shape);
        layer.line = line;
        ReadLayer(layer, words, line, problems);
        effect.layers.Add(layer);
    }

    private static void ReadLayer(ParticleLayerRecipe layer, string[] words, int line, List<Problem> problems)
    {
        for (var i = 1; i < words.Length; i++)
        {
            var key = words[i];
            switch (key)
            {
                case "loop":
                    layer.loop = true;
                    continue;
                case "up":
                    layer.upward = true;
                    continue;
                case "color":
                    // ReadColors returns the index of the last word it used, and the loop steps
                    // past it: in "spark color #ff0000 #0000ff size 1" it goes from 1 to 3, and
                    // "size" is read next at 4.
                    i = ReadColors(layer, words, i, line, problems);
                    continue;
            }
            // Without a number the key and value pairs can't be told apart any more, so the rest
            // of the line is dropped. An unknown key with a number is skipped as a pair and
            // reading goes on.
            if (i + 1 >= words.Length || !TryFloat(words[i + 1], out var value))
            {
                problems.Add(new(line, $"{key} needs a number"));
                return;
            }
            i++;
            if (!Set(layer, key, value))
                problems.Add(new(line, $"a layer has no value {key}"));
        }
    }

    private static bool Set(ParticleLayerRecipe layer, string key, float value)
    {
        switch (key)
        {
            case "count":
                // The cast drops the fraction, so 2.9 gives 2 and 0.5 gives 0, which
                // ParticleShapes treats as a streaming layer.
                layer.count = (int)value;
                return true;
            case "rate":
                // A rate makes the layer stream instead of burst.
                layer.rate = value;
                // ParticleShapes streams only when count is not above 0, so the later key wins:
                // "count 5 rate 10" streams, "rate 10 count 5" bursts.
                layer.count = 0;
                return true;
            case "speed":
                layer.speed = value;
                return true;
            case "size":
                layer.size = value;
                return true;
            case "grow":
                layer.grow = value;
                return true;
            case "life":
                layer.life = value;
                return true;
            case "radius":
                layer.radius = value;
                return true;
            case "height":
                layer.height = value;
                return true;
            case "gravity":
                layer.gravity = value;
                return true;
            case "delay":
                layer.delay = value;
                return true;
            case "spread":
                layer.spread = value;
                return true;
            default:
                return false;
        }
    }

    // One colour fades to its own transparent self; a second colour is the colour at the end of life.
    private static int ReadColors(ParticleLayerRecipe layer, string[] words, int i, int line, List<Problem> problems)
    {
        if (i + 1 >= words.Length || !TryColor(words[i + 1], out var from))
        {
            problems.Add(new(line, "color needs #rrggbb or #rrggbbaa"));
            return i;
        }
        layer.colorFrom = from;
        layer.colorTo = new Color(from.r, from.g, from.b, 0f);
        i++;
        if (i + 1 < words.Length && words[i + 1].StartsWith('#'))
        {
            if (TryColor(words[i + 1], out var to))
                layer.colorTo = to;
            else
                problems.Add(new(line, $"{words[i + 1]} is not a colour"));
            // A bad second colour is stepped over as well, so it is not read again as a key.
            i++;
        }
        return i;
    }

    private static bool TryColor(string word, out Color color)
    {
        color = Color.white;
        if (word.Length is not (7 or 9) || word[0] != '#')
            return false;
        if (!uint.TryParse(word[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
            return false;
        // Six digits get a full alpha byte: "#ff8000" is read as 0x00ff8000 and becomes
        // 0xff8000ff, the same layout as eight digits.
        if (word.Length == 7)
            bits = (bits << 8) | 0xff;
        color = new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>
    /// The invariant culture keeps "0.5" the same number on systems that write decimals with a
    /// comma.
    /// </summary>
    private static bool TryFloat(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static bool TryInt(string word, out int value) =>
        int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
