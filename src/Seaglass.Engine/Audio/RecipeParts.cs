/*
 * Turns one recipe line, its command word already taken, into a synth part. SoundRecipe.Parse
 * sends every command it doesn't handle itself to Read, which pulls the arguments from the shared
 * RecipeReader in a fixed order and finishes most commands with Options. Since each read advances
 * the reader, the order of the reads is the recipe syntax. Faults surface as SoundRecipeException
 * with the line number.
 */
namespace Seaglass.Engine;

/// <summary>Builds the sounding parts of a recipe line: tone, sweep, noise, rest and notes, with their "vol" and "env" options.</summary>
internal static class RecipeParts
{
    /// <summary>
    /// Semitones above C within one octave; ReadNote upper-cases the letter before the lookup.
    /// </summary>
    private static readonly Dictionary<char, int> s_semitone = new()
    {
        ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11,
    };

    /// <summary>
    /// Expects cmd in lower case, as Parse passes it. A rest reads no options, so extra words after
    /// it are left for the caller's ExpectEnd to reject.
    /// </summary>
    public static SynthPart Read(string cmd, RecipeReader r)
    {
        switch (cmd)
        {
            case "tone":
            {
                var wave = ReadWave(r);
                // A steady tone is a sweep whose start and end frequencies are equal.
                var f = r.Number(1, 20000);
                var d = r.Number(0.001, 60);
                var (vol, env) = Options(r);
                return new SynthTone(wave, f, f, d, vol, env);
            }
            case "sweep":
            {
                var wave = ReadWave(r);
                var f0 = r.Number(1, 20000);
                var f1 = r.Number(1, 20000);
                var d = r.Number(0.001, 60);
                var (vol, env) = Options(r);
                return new SynthTone(wave, f0, f1, d, vol, env);
            }
            case "noise":
            {
                var d = r.Number(0.001, 60);
                var (vol, env) = Options(r);
                return new SynthTone(Waveform.Noise, 1, 1, d, vol, env);
            }
            case "rest":
                return new SynthRest(r.Number(0.001, 60));
            case "notes":
                return ReadNotes(r);
            default:
                throw new SoundRecipeException(r.Line, $"unknown command '{cmd}'");
        }
    }

    private static SynthPart ReadNotes(RecipeReader r)
    {
        var wave = ReadWave(r);
        var bpmWord = r.Word();
        // The suffix is optional: "120bpm" and "120" both give 120.
        var bpm = SoundRecipe.ParseNumber(bpmWord.EndsWith("bpm", StringComparison.OrdinalIgnoreCase) ? bpmWord[..^3] : bpmWord, r.Line);
        if (bpm < 20 || bpm > 600) throw new SoundRecipeException(r.Line, $"tempo {bpmWord} is outside 20..600");
        // Words count as notes until a lower-case "vol" or "env"; an upper-case "VOL" would go to
        // ReadNote and fail for lack of a slash.
        var notes = new List<(double Freq, double Seconds)>();
        while (!r.AtEnd && r.Peek() is not ("vol" or "env")) notes.Add(ReadNote(r.Word(), bpm, r.Line));
        if (notes.Count == 0) throw new SoundRecipeException(r.Line, "'notes' needs at least one note");
        var (vol, env) = Options(r);
        // A frequency of 0 marks a rest. The envelope goes to each note separately, so every note
        // has its own attack and release, and the group is built like a "seq", not a "mix".
        var parts = notes.Select(n => n.Freq > 0
            ? (SynthPart)new SynthTone(wave, n.Freq, n.Freq, n.Seconds, vol, env)
            : new SynthRest(n.Seconds)).ToList();
        return new SynthGroup(false, parts);
    }

    /// <summary>"C5/8" is an eighth-note C in octave 5 (A4 = 440 Hz); '#' or 'b' after the letter, '.' at the end dots it, "R/4" rests.</summary>
    private static (double Freq, double Seconds) ReadNote(string word, double bpm, int line)
    {
        var slash = word.IndexOf('/');
        // A slash in first place is refused too, which guarantees that pitch[0] exists below.
        if (slash <= 0) throw new SoundRecipeException(line, $"note '{word}' needs a length such as /4");
        var lenText = word[(slash + 1)..];
        var dotted = lenText.EndsWith('.');
        if (dotted) lenText = lenText[..^1];
        if (!int.TryParse(lenText, out var den) || den is < 1 or > 64)
            throw new SoundRecipeException(line, $"note '{word}' has a bad length");
        // A quarter note lasts one beat: at 120 bpm "/4" gives 0.5 s, "/8" 0.25 s and "/8." 0.375
        // s.
        var seconds = 60.0 / bpm * 4.0 / den * (dotted ? 1.5 : 1.0);
        var pitch = word[..slash];
        if (pitch is "R" or "r") return (0, seconds);
        var letter = char.ToUpperInvariant(pitch[0]);
        if (!s_semitone.TryGetValue(letter, out var semi)) throw new SoundRecipeException(line, $"note '{word}' is not a note");
        var rest = pitch[1..];
        if (rest.StartsWith('#')) { semi++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { semi--; rest = rest[1..]; }
        if (!int.TryParse(rest, out var octave) || octave is < 0 or > 9)
            throw new SoundRecipeException(line, $"note '{word}' needs an octave 0..9");
        // A4 gives 12 * 5 + 9 = 69, hence 440 Hz. An accidental may push semi outside 0..11 and
        // still land correctly: "Cb4" gives 59, the same as "B3".
        var midi = 12 * (octave + 1) + semi;
        return (440.0 * Math.Pow(2, (midi - 69) / 12.0), seconds);
    }

    private static Waveform ReadWave(RecipeReader r)
    {
        var w = r.Word();
        return w.ToLowerInvariant() switch
        {
            "sine" => Waveform.Sine,
            "square" => Waveform.Square,
            "triangle" => Waveform.Triangle,
            "saw" => Waveform.Saw,
            "noise" => Waveform.Noise,
            _ => throw new SoundRecipeException(r.Line, $"unknown waveform '{w}'"),
        };
    }

    /// <summary>
    /// Consumes the rest of the line, so it must be read last. Options may come in either order,
    /// and a repeated one overrides the earlier; "env" takes exactly four numbers.
    /// </summary>
    private static (float Volume, Envelope Env) Options(RecipeReader r)
    {
        var vol = 1f;
        var env = Envelope.Declick;
        while (!r.AtEnd)
        {
            var opt = r.Word();
            if (opt == "vol") vol = (float)r.Number(0, 1);
            else if (opt == "env")
                env = new Envelope((float)r.Number(0, 60), (float)r.Number(0, 60), (float)r.Number(0, 1), (float)r.Number(0, 60));
            else throw new SoundRecipeException(r.Line, $"unknown option '{opt}'");
        }
        return (vol, env);
    }
}
