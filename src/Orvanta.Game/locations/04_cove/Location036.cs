/*
 * Derives both the signs on the map and the totals stored in the marks from one table, Course, so
 * a change there reaches both. Walkthrough finds the map, then steers from mark to mark by
 * comparing each mark's dirrection with the wheel's. It reads the wheel field, so Wire must run
 * before the steps are iterated.
 */
namespace Orvanta.Game.Locations;

/// <summary>At the helm by night. The map gives the turns of the wheel from the North Star to each landmark.</summary>
public sealed class Location036 : Location
{
    /// <summary>The full turns of each leg, positive clockwise.</summary>
    private static readonly int[] Course = [2, -3, 5];

    /// <summary>
    /// Indexed alongside Course, so it needs an entry for each leg.
    /// </summary>
    private static readonly float[] LandmarkX = [1.5f, -1.5f, 1.5f];

    private Level036Valve wheel = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        Step[] findMap = [Tap("nightstand"), Tap("nightstand"), Tap("book"), Tap("smallMap")];
        foreach (var step in findMap.Concat(FindAll("way", Course.Length).Select(way => Look(way))))
        {
            yield return step;
        }

        yield return Tap("map");
        foreach (var mark in wheel.marks)
        {
            // The pattern stores the heading afresh on each pass, so a turn ends once the wheel
            // differs from its value at the start of that turn. Going from 2 to -1 the sign is
            // negative, and the turns run anticlockwise until the two are equal.
            while (wheel.dirrection is var heading && heading != mark.dirrection)
            {
                // A little more than a circle, since the wheel sways with the ship.
                var degrees = 450 * Math.Sign(mark.dirrection - heading);
                yield return Turn(wheel, degrees, new Vector2(0, 0.7f), until: () => wheel.dirrection != heading);
            }
        }
    }

    protected override void Wire()
    {
        // A leg of -3 flips its sprite and reads ×3, as the label drops the sign.
        foreach (var (index, turns) in Course.Index())
        {
            SpriteOf($"way{index + 1}").FlipX = turns < 0;
            LabelOf($"turns{index + 1}").Text = $"×{Math.Abs(turns)}";
        }

        // The small and the large map refer to each other, so one link is set only after both
        // exist.
        var smallMap = Add("smallMap", new Level036SmallMap { star = Star("smallMap") }, touchable: false);
        smallMap.map = Add(CloseUp("map"), new Level036Map { map = smallMap });
        var book = Add("book", new Level036Book { small = smallMap.Collider }, touchable: false);
        Add("ship", new Level036Ship());
        // Each mark's dirrection is a running sum of Course, counted from the start and not from
        // the mark before: 2, then 2 - 3 = -1, then -1 + 5 = 4.
        wheel = Add("wheel", new Level036Valve
        {
            star = Star("wheel"),
            controller = Controller,
            northStars = Find("northStars"),
            southStars = Find("southStars"),
            map = smallMap,
            nightstrand = Add("nightstand", new Level036Nightstrand { star = Star("nightstand"), book = book }),
            lines = FindAll("line", Course.Length),
            buoy = Add("buoy", new Level036Buoy { way = SpriteOf("buoyWay"), count = LabelOf("buoyTurns") }),
            pennants = SpritesOf("pennant", Course.Length),
            letGo = Find("letGo"),
            marks = AddAll("mark", Course.Length, (_, index) => new Level036Mark
            {
                dirrection = Course[..(index + 1)].Sum(),
                x = LandmarkX[index],
            }),
        });
    }
}
