using static Orvanta.Game.Sounds.Instruments;

namespace Orvanta.Game.Sounds;

/// <summary>The menu's tune: a waltz in C, in four strains of eight bars, written in quavers.</summary>
internal static class MenuWaltz
{
    /// <summary>The length of one time through.</summary>
    public const double Seconds = 4 * Strain;

    private const double Quaver = 0.21;
    private const double Bar = 6 * Quaver;
    private const double Strain = 8 * Bar;
    private const double RingingOn = 3;

    // The theme ends on the dominant the first time, as a question, and at home the second.
    private const string Question = """
        E5 - - F5 G5 - | C6 - - - G5 - | A5 - - G5 F5 - | G5 - - - E5 - |
        F5 - - E5 D5 - | E5 - C5 - A4 - | D5 - E5 - F5 - | D5 - - - . . |
        """;

    private const string Answer = """
        E5 - - F5 G5 - | C6 - - - G5 - | A5 - - B5 C6 A5 | G5 - - - E5 - |
        F5 - A5 - D5 - | E5 - G5 - C5 - | D5 - - C5 B4 - | C5 - - - . . |
        """;

    private const string Wandering = """
        A4 - C5 - E5 - | G5 - - - E5 - | F5 G5 A5 - F5 - | E5 - - - C5 - |
        D5 - F5 - A5 - | C6 - - B5 A5 - | A5 - G5 - F5 - | D5 - - - . . |
        """;

    private const string UnderAnswer = """
        G4 - - - - - | E4 - G4 - C5 - | C5 - - - A4 - | C5 - - - G4 - |
        A4 - - - F4 - | G4 - - - E4 - | F4 - - - - - | E4 - - - . . |
        """;

    // C, C/E, F, C | Dm, Am, Dm/F, G
    private const string QuestionChords = """
        C3 . G3+E4 . G3+E4 . | E3 . G3+C4 . C4+E4 . | F3 . A3+F4 . C4+F4 . | C3 . G3+E4 . G3+E4 . |
        D3 . A3+F4 . A3+F4 . | A2 . A3+E4 . C4+E4 . | F3 . A3+D4 . A3+D4 . | G2 D3 G3 B3 D4 F4 |
        """;

    // C, C/E, F, C | Dm, C/G, G7, C
    private const string AnswerChords = """
        C3 . G3+E4 . G3+E4 . | E3 . G3+C4 . C4+E4 . | F3 . A3+F4 . C4+F4 . | C3 . G3+E4 . G3+E4 . |
        D3 . A3+F4 . A3+F4 . | G2 . G3+E4 . C4+E4 . | G2 . B3+F4 . G3+F4 . | C3 G3 C4 E4 G4 . |
        """;

    // Am, Em, F, C | Dm, Am, F, G7
    private const string WanderingChords = """
        A2 E3 A3 C4 E4 C4 | E3 G3 B3 E4 G4 E4 | F3 A3 C4 F4 A4 F4 | C3 G3 C4 E4 G4 E4 |
        D3 A3 D4 F4 A4 F4 | A2 E3 A3 C4 E4 C4 | F3 A3 C4 F4 A4 F4 | G2 D3 G3 B3 D4 F4 |
        """;

    /// <summary>Celesta and flute take turns over a harp, and play the last strain together.</summary>
    public static Signal Perform() =>
        new Signal(Seconds + RingingOn, room: Acoustics.Hall.Seconds)
            .Play(Harp, QuestionChords + AnswerChords + WanderingChords + AnswerChords, Quaver, gain: 0.4)
            .Play(Celesta, Question + Answer, Quaver)
            .Play(Flute, Wandering, Quaver, at: 2 * Strain, gain: 0.45)
            .Play(Celesta, Answer, Quaver, at: 3 * Strain)
            .Play(Flute, UnderAnswer, Quaver, at: 3 * Strain, gain: 0.22)
            .In(Acoustics.Hall);
}
