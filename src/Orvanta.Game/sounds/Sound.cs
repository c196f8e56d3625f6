namespace Orvanta.Game.Sounds;

/// <summary>The names by which the effects of the <see cref="SoundBank"/> are played.</summary>
public static class Sound
{
    /// <summary>Coins pouring into the purse, under a rising chime.</summary>
    public const string AddCoins = "AddCoins";

    /// <summary>Two bright notes that say yes.</summary>
    public const string Accept = "Accept";

    /// <summary>A blade biting into wood.</summary>
    public const string AxeHit = "AxeHit";

    /// <summary>Chirps and wing beats.</summary>
    public const string Bat = "Bat";

    /// <summary>The code lock's beep.</summary>
    public const string Beep = "Beep";

    /// <summary>Leaves being shaken.</summary>
    public const string Bush = "Bush";

    /// <summary>A cloth rubbed there and back.</summary>
    public const string Cleaning = "Cleaning";

    /// <summary>A few coins jingling.</summary>
    public const string Coins = "Coins";

    /// <summary>Things fitting together: three rising notes.</summary>
    public const string Combine = "Combine";

    /// <summary>A puzzle solved: a short chime.</summary>
    public const string Complete = "Complete";

    /// <summary>A door opened: a little fanfare.</summary>
    public const string CompleteLevel = "CompleteLevel";

    /// <summary>Cloth tearing.</summary>
    public const string CottonRip = "CottonRip";

    /// <summary>Two caws.</summary>
    public const string Crow = "Crow";

    /// <summary>Something heavy pushed over boards.</summary>
    public const string DragWood = "DragWood";

    /// <summary>A small thing landing softly.</summary>
    public const string Drop = "Drop";

    /// <summary>Two low, falling notes: a gentle no.</summary>
    public const string Error = "Error";

    /// <summary>A flame catching.</summary>
    public const string Fire = "Fire";

    /// <summary>Glass breaking.</summary>
    public const string Glass = "Glass";

    /// <summary>A blow on iron.</summary>
    public const string Iron = "Iron";

    /// <summary>A ratchet, and the clunk at its end.</summary>
    public const string Lever = "Lever";

    /// <summary>A sparkling run up the scale.</summary>
    public const string Magic = "Magic";

    /// <summary>A light, round tick.</summary>
    public const string MenuClick = "MenuClick";

    /// <summary>Three squeaks.</summary>
    public const string Mouse = "Mouse";

    /// <summary>Slats rattling aside to a stop.</summary>
    public const string OpeningShutters = "OpeningShutters";

    /// <summary>An owl's call.</summary>
    public const string Owl = "Owl";

    /// <summary>Two oinks.</summary>
    public const string Pig = "Pig";

    /// <summary>A big cat's roar.</summary>
    public const string Roar = "Roar";

    /// <summary>A fingertip on wood.</summary>
    public const string Tap = "Tap";

    /// <summary>A key turning and the bolt springing back.</summary>
    public const string Unlock = "Unlock";

    /// <summary>A splash and a trickle.</summary>
    public const string Water = "Water";

    /// <summary>Deep, slow bubbles.</summary>
    public const string Water2 = "Water2";

    /// <summary>Timber creaking.</summary>
    public const string WoodCreak = "WoodCreak";

    /// <summary>Timber splintering.</summary>
    public const string WoodCrunch = "WoodCrunch";

    /// <summary>A plank falling and bouncing.</summary>
    public const string WoodDrop = "WoodDrop";
}
