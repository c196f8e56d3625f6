namespace Orvanta.Game.Sounds;

/// <summary>What a level's musical keys can sound like.</summary>
public enum Instrument
{
    /// <summary>A small upright piano.</summary>
    Piano,

    /// <summary>A handbell.</summary>
    Bell,
}

/// <summary>The game's effects and music. A clip is synthesised when its samples are first asked for.</summary>
public static class SoundBank
{
    // Loudness in dBFS. What is heard all the time is turned down, as is treble, to which the ear is keener.
    private const double Normal = -19;
    private const double Soft = -22;
    private const double Faint = -26;
    private const double Music = -18;

    // How far a playing strays: a share of the pitch, and decibels of level.
    private const float FoleyPitch = 0.04f;
    private const float InTune = 0.004f;
    private const float Force = 1.2f;
    private const int Takes = 3;

    private const int LowestNote = 21;
    private const int HighestNote = 108;

    /// <summary>One clip for each name in <see cref="Sound"/>.</summary>
    public static IReadOnlyList<SoundClip> Effects { get; } =
    [
        Tune(Sound.AddCoins, Recipes.AddCoins),
        Tune(Sound.Accept, Recipes.Accept),
        Effect(Sound.AxeHit, Recipes.AxeHit),
        Effect(Sound.Bat, Recipes.Bat, Soft),
        Tune(Sound.Beep, Recipes.Beep, Faint),
        Effect(Sound.Bush, Recipes.Bush, Soft),
        Effect(Sound.Cleaning, Recipes.Cleaning, Soft),
        Effect(Sound.Coins, Recipes.Coins, Soft),
        Tune(Sound.Combine, Recipes.Combine, Soft),
        Tune(Sound.Complete, Recipes.Complete),
        Tune(Sound.CompleteLevel, Recipes.CompleteLevel),
        Effect(Sound.CottonRip, Recipes.CottonRip, Soft),
        Effect(Sound.Crow, Recipes.Crow),
        Effect(Sound.DragWood, Recipes.DragWood),
        Effect(Sound.Drop, Recipes.Drop, Soft),
        Tune(Sound.Error, Recipes.Error, Soft),
        Effect(Sound.Fire, Recipes.Fire),
        Effect(Sound.Glass, Recipes.Glass, Soft),
        Effect(Sound.Iron, Recipes.Iron),
        Effect(Sound.Lever, Recipes.Lever),
        Tune(Sound.Magic, Recipes.Magic, Soft),
        Effect(Sound.MenuClick, Recipes.MenuClick, Faint),
        Effect(Sound.Mouse, Recipes.Mouse, Faint),
        Effect(Sound.OpeningShutters, Recipes.OpeningShutters),
        Effect(Sound.Owl, Recipes.Owl, Soft),
        Effect(Sound.Pig, Recipes.Pig),
        Effect(Sound.Roar, Recipes.Roar),
        Effect(Sound.Tap, Recipes.Tap, Faint),
        Effect(Sound.Unlock, Recipes.Unlock),
        Effect(Sound.Water, Recipes.Water),
        Effect(Sound.Water2, Recipes.Water2),
        Effect(Sound.WoodCreak, Recipes.WoodCreak),
        Effect(Sound.WoodCrunch, Recipes.WoodCrunch),
        Effect(Sound.WoodDrop, Recipes.WoodDrop),
    ];

    /// <summary>The waltz that loops behind the menus.</summary>
    public static SoundClip MenuTune { get; } =
        new(
            nameof(MenuTune),
            () => [MenuWaltz.Perform().ToLoop(MenuWaltz.Seconds, Music, Mastering.HalfRate)],
            Mastering.HalfRate);

    /// <summary>A new clip, named like "Piano60", of one note in a piano's range (21 to 108; 60 is middle C).</summary>
    public static SoundClip Note(Instrument instrument, int midiNote)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(midiNote, LowestNote);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(midiNote, HighestNote);
        Voice voice = instrument switch
        {
            Instrument.Piano => Instruments.Piano,
            Instrument.Bell => Instruments.Bell,
            _ => throw new ArgumentOutOfRangeException(nameof(instrument)),
        };
        return Tune($"{instrument}{midiNote}", () => voice(Score.Hertz(midiNote), seconds: 0.5));
    }

    // Sharing one room is what makes such different sounds belong to one world.
    private static short[] Master(Signal sound, double loudness) => sound.In(Acoustics.Room).ToOneShot(loudness);

    // A thing struck, dropped or voiced is never quite the same twice, in pitch or in force.
    private static SoundClip Effect(string name, Func<Signal> recipe, double loudness = Normal) =>
        new(name, () => [Master(recipe(), loudness)]) { PitchSpread = FoleyPitch, LevelSpread = Force };

    private static SoundClip Effect(string name, Func<int, Signal> recipe, double loudness = Normal) =>
        new(name, () => [.. Enumerable.Range(0, Takes).Select(take => Master(recipe(take), loudness))])
        {
            PitchSpread = FoleyPitch,
            LevelSpread = Force,
        };

    // What is in key stays in key: it varies in force, and in its takes.
    private static SoundClip Tune(string name, Func<Signal> recipe, double loudness = Normal) =>
        new(name, () => [Master(recipe(), loudness)]) { LevelSpread = Force };

    private static SoundClip Tune(string name, Func<int, Signal> recipe, double loudness = Normal) =>
        new(name, () => [.. Enumerable.Range(0, Takes).Select(take => Master(recipe(take), loudness))])
        {
            PitchSpread = InTune,
            LevelSpread = Force,
        };
}
