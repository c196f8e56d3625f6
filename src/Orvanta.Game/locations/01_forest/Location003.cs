namespace Orvanta.Game.Locations;

/// <summary>Bats asleep by a vine that hides the key: the lessons of shaking and of dragging.</summary>
public sealed class Location003 : Location
{
    public override IEnumerable<Step> Walkthrough() => [Shake(), Drag("key", to: "door")];

    protected override void Wire()
    {
        Say("PhraseShake");
        var bats = Node.Add(new Level003Bat
        {
            left = SpriteOf("batLeft"),
            right = SpriteOf("batRight"),
            awake = Picture("batAwake"),
            vine = Find("vine"),
            key = Key(new Level003Key { door = Find("door") }),
        });
        bats.left.FlipX = bats.right.FlipX = true;
    }
}
