using System.Globalization;

namespace Orvanta.Game;

/// <summary>A numbered level. Its class is named for its number: Location007 wires Location007.svg.</summary>
public abstract class Location : LevelTemplate
{
    /// <summary>The level's controller. Its door is the object named "door", if there is one.</summary>
    public LocationController Controller => field ??= Node.Add(new LocationController
    {
        id = Number,
        door = Node.Descendants().FirstOrDefault(node => node.Name == "door"),
        environmentSound = AmbienceOf(Number),
    });

    private int Number => int.Parse(GetType().Name[^3..], CultureInfo.InvariantCulture);

    public override Node Build(World world, Artwork art)
    {
        base.Build(world, art);
        return Controller.Node;
    }

    protected Coin HiddenCoin(string name = "coin") => Add(name, new Coin(), touchable: false);

    /// <summary>Wires a level's own key, inert until it is activated, with its entity and both stars.</summary>
    protected T Key<T>(T key, string name = "key", string target = "door")
        where T : OwnKey
    {
        Item(name, [target], touchable: false);
        (key.controller, key.starKey, key.starDoor) = (Controller, Star(name), Star(target));
        return Add(name, key);
    }

    /// <summary>Wires the toolkit's key, inert until it is activated.</summary>
    protected KeyBehaviour KeyItem(string name = "key", string target = "door", bool isDoorShaking = true) => Add(
        name,
        new KeyBehaviour
        {
            controller = Controller,
            starKey = Star(name),
            starDoor = Star(target),
            objects = [Find(target)],
            isDoorShaking = isDoorShaking,
        },
        touchable: false);

    /// <summary>Wires a code lock with its star.</summary>
    protected T CodeLock<T>(T keyboard, string name = "lock", bool touchable = true)
        where T : Keyboard
    {
        (keyboard.controller, keyboard.starKeyboard) = (Controller, Star(name));
        return Add(name, keyboard, touchable);
    }

    /// <summary>Has the character say a line when the level starts.</summary>
    protected void Say(string labelKey) => Node.Add(new Character { labelName = labelKey });

    /// <summary>The sound of a numbered level's place: six places come round twice, and then the circus.</summary>
    internal static SoundClip AmbienceOf(int number)
    {
        int stage = (number - 1) / UILevelsController.maxLevelOnStage;
        SoundClip[] places =
            [Ambience.Forest, Ambience.Mine, Ambience.Garden, Ambience.Cove, Ambience.Temple, Ambience.Night];
        return stage < 2 * places.Length ? places[stage % places.Length] : Ambience.Circus;
    }
}
