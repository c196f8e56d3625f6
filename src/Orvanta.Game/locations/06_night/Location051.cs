/*
 * Links a chain in which the door lamp holds the lamp, the lamp holds the lantern, and the lantern
 * holds the row with its buttons, clouds and key. Wire builds it from the row back to the door
 * lamp, since each link needs the next one to exist. Walkthrough goes the other way, then sets the
 * buttons and carries the key to the door.
 */
namespace Orvanta.Game.Locations;

/// <summary>A travelling shadow theatre. Each button must show the animal whose shadow falls above it.</summary>
public sealed class Location051 : Location
{
    /// <summary>Each button's animals, the right one first, and which it shows at the start.</summary>
    private static readonly (string[] Animals, byte Start)[] Buttons =
    [
        (["cat", "fish", "bird"], 1),
        (["rabbit", "bird", "fish"], 2),
        (["fish", "rabbit", "cat"], 1),
        (["bird", "fish", "cat"], 2),
    ];

    /// <summary>
    /// The length sets how many clouds are added, and cloud i takes entry i.
    /// </summary>
    private static readonly float[] CloudSpeeds = [0.008f, 0.012f, 0.01f, 0.014f];

    private Level051Controller row = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap("doorLamp");
        yield return Drag("lamp", to: "lantern");
        yield return Tap("lantern");
        yield return Look("shadows", seconds: 1.2f);
        foreach (var button in row.buttons)
        {
            // The right animal stands first in its list, so index 0 means solved. The index is
            // read again after each tap rather than the taps being counted: the second button
            // starts at 2 and is tapped until it shows 0.
            while (button.current != 0)
            {
                yield return Tap(button);
            }
        }

        yield return Drag("key", to: "door");
    }

    protected override void Wire()
    {
        row = Add("row", new Level051Controller
        {
            key = Key(new Level051Key { door = Find("door") }),
            clouds = AddAll("cloud", CloudSpeeds.Length, (_, i) => new Level051Cloud { speed = CloudSpeeds[i] }),
        });
        row.buttons = AddAll("button", Buttons.Length, (name, index) => new Level051Button
        {
            star = Star(name),
            controller = row,
            current = Buttons[index].Start,
            animals = [.. Buttons[index].Animals.Select(animal => Hidden(animal, Find(name)))],
        });
        var lantern = Add("lantern", new Level051Lantern
        {
            star = Star("lantern"),
            lamp = SpriteOf("lanternLamp"),
            light1 = SpriteOf("beam"),
            light2 = SpriteOf("shadows"),
            controller = row,
        }, touchable: false);
        var lamp = Add("lamp", new Level051Lamp
        {
            star = Star("lamp"),
            lantern = lantern,
            entity = Item("lamp", ["lantern"], touchable: false),
        });
        var doorLamp = Add("doorLamp", new Level051DoorLamp { star = Star("doorLamp"), lamp = lamp });
        Add("lampCue", new Cue { when = () => doorLamp.Enabled });
        Add("lanternCue", new Cue { when = () => lantern.Collider.Enabled });
    }

    /// <summary>
    /// Stamps the picture on the button fully transparent, the starting animal included, so
    /// visibility has to come from a later change of alpha.
    /// </summary>
    private Sprite Hidden(string animal, Node button)
    {
        var sprite = Stamp(animal, button).Sprite;
        sprite.Alpha = 0;
        return sprite;
    }
}
