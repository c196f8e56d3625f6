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

    private const int LowestNote = 21;
    private const int HighestNote = 108;

    /// <summary>One clip for each name in <see cref="Sound"/>.</summary>
    public static IReadOnlyList<SoundClip> Effects { get; } =
    [
        Effect(Sound.AddCoins, Recipes.AddCoins),
        Effect(Sound.Accept, Recipes.Accept),
        Effect(Sound.AxeHit, Recipes.AxeHit),
        Effect(Sound.Bat, Recipes.Bat, Soft),
        Effect(Sound.Beep, Recipes.Beep, Faint),
        Effect(Sound.Bush, Recipes.Bush, Soft),
        Effect(Sound.Cleaning, Recipes.Cleaning, Soft),
        Effect(Sound.Coins, Recipes.Coins, Soft),
        Effect(Sound.Combine, Recipes.Combine, Soft),
        Effect(Sound.Complete, Recipes.Complete),
        Effect(Sound.CompleteLevel, Recipes.CompleteLevel),
        Effect(Sound.CottonRip, Recipes.CottonRip, Soft),
        Effect(Sound.Crow, Recipes.Crow),
        Effect(Sound.DragWood, Recipes.DragWood),
        Effect(Sound.Drop, Recipes.Drop, Soft),
        Effect(Sound.Error, Recipes.Error, Soft),
        Effect(Sound.Fire, Recipes.Fire),
        Effect(Sound.Glass, Recipes.Glass, Soft),
        Effect(Sound.Iron, Recipes.Iron),
        Effect(Sound.Lever, Recipes.Lever),
        Effect(Sound.Magic, Recipes.Magic, Soft),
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
        new(nameof(MenuTune), () => MenuWaltz.Perform().ToLoop(MenuWaltz.Seconds, Music));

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
        return Effect($"{instrument}{midiNote}", () => voice(Score.Hertz(midiNote), seconds: 0.5));
    }

    // Sharing one room is what makes such different sounds belong to one world.
    private static SoundClip Effect(string name, Func<Signal> recipe, double loudness = Normal) =>
        new(name, () => recipe().In(Acoustics.Room).ToOneShot(loudness));
}
