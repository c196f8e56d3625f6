namespace Orvanta.Game.Sounds;

/// <summary>Plays one note of a pitch in hertz, held or left ringing for a time.</summary>
internal delegate Signal Voice(double hertz, double seconds);

/// <summary>Written music. A word is a step: a note ("C4"), a chord ("C4+E4"), a hold ("-") or a rest (".").</summary>
/// <remarks>Bar lines ("|") are only for the reader. There are no sharps: the whole game is in C major.</remarks>
internal static class Score
{
    /// <summary>The pitch of a MIDI note, where 69 is concert A.</summary>
    public static double Hertz(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>The pitch of a named note, where "C4" is middle C.</summary>
    public static double Hertz(string note)
    {
        int semitone = "C D EF G A B".IndexOf(note[0], StringComparison.Ordinal);
        if (semitone < 0 || note is not [_, >= '0' and <= '9'])
        {
            throw new FormatException($"'{note}' is not a note of C major.");
        }

        return Hertz((12 * (note[1] - '0' + 1)) + semitone);
    }

    /// <summary>What a take of a sound plays: the takes go round the choices.</summary>
    public static T Pick<T>(int take, params ReadOnlySpan<T> choices) => choices[take % choices.Length];

    /// <summary>
    /// Mixes in a voice playing a score at <paramref name="step"/> seconds a word; another <paramref name="take"/> is
    /// another performance, with a touch of its own.
    /// </summary>
    public static Signal Play(
        this Signal signal, Voice voice, string score, double step, double at = 0, double gain = 1, int take = 0)
    {
        string[] words = score.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var made = new Dictionary<(string Note, int Steps), Signal>();
        var touch = new Chance(words.Length + (7919 * take));
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i] is "-" or ".")
            {
                continue;
            }

            int steps = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            foreach (string note in words[i].Split('+'))
            {
                if (!made.TryGetValue((note, steps), out Signal? sound))
                {
                    sound = made[(note, steps)] = voice(Hertz(note), steps * step);
                }

                // No player strikes two notes alike, and music sounds mechanical when they are.
                signal.Add(sound, at + (i * step), gain * touch.Between(0.85, 1));
            }
        }

        return signal;
    }
}
