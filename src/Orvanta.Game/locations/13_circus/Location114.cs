/*
 * Joins two games: a shuffle of three cards, and a hat that takes props in a fixed order. The
 * shuffle's controller holds both the cards and the hat, and the cues read their state from it.
 * Trick is the single source for the hat's answer, the pictures of the steps, the use limits and
 * the walkthrough, so the order is changed there alone.
 */
namespace Orvanta.Game.Locations;

/// <summary>The magician's stage. Once won, the three cards turn into the numbered steps of the hat trick.</summary>
public sealed class Location114 : Location
{
    private const int Cards = 3;
    private const string Carrot = "Carrot";
    private const string Rose = "Rose";

    /// <summary>
    /// A prop's index here is its value in the hat's answer, which makes Trick read 0, 3, 1, 0, 2,
    /// 3. Reordering is harmless, as both sides are worked out from this array.
    /// </summary>
    private static readonly string[] Props = [Carrot, Rose, Level114Entity.Hanky, Level114Entity.Stick];

    /// <summary>The wand must come last, since its last wave brings out the hare.</summary>
    private static readonly string[] Trick =
        [Carrot, Level114Entity.Stick, Rose, Carrot, Level114Entity.Hanky, Level114Entity.Stick];

    private Level114GameController game = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("cards"),
        Tap(game.correctCard) with { Beat = 0.8f },
        .. Numbered("step", Trick.Length).Select(step => Look(step, 0.25f)),
        Tap(Find("close").LocalPoint),
        .. Trick.Select(prop => Drag(prop, to: "hat")),
        Drag("bow", to: "hare"),
    ];

    protected override void Wire()
    {
        // The shell game is shut by its scale, so that it carries on where it was.
        var view = CloseUp("shellGame");
        (view.Active, view.Scale) = (true, Vector2.Zero);
        // The field must be set before the cards are made, because Card passes it to each as its
        // controller.
        game = Add(view, new Level114GameController { hat = Hat(), swapCount = 5 });
        game.cards = AddAll("card", Cards, Card, touchable: false);
        // The reference is to the card itself and not to a place on the table, so the cues and the
        // walkthrough still find it after the shuffle.
        game.correctCard = game.cards[1];
        var cards = Add("cards", new Level114CardsOnTable { star = Star("cards"), controller = game });
        Add(view, new Level114Shadow { controller = game, cards = cards });

        Add("cardsCue", new Cue { when = () => game.correctCard.Enabled && !game.isActive });
        Add("wantedCue", new Cue { when = () => game.correctCard.Enabled });
        Add("watchCue", new Cue { when = () => game.isShuffling });
        Add("pickCue", new Cue { when = () => game.correctCard.Collider.Enabled });
        foreach (var (step, prop) in Trick.Index())
        {
            var picture = Picture(prop.ToLowerInvariant());
            SpriteOf($"step{step + 1}").Picture = SpriteOf($"doneProp{step + 1}").Picture = picture;
            // Steps count from 0 here, so done1 lights when hat.current reaches 1, and done6 when
            // it reaches 6.
            Add($"done{step + 1}", new Cue { when = () => game.hat.current > step });
        }
    }

    private Level114Card Card(string name, int index)
    {
        var steps = Find($"steps{index + 1}");
        // The sheet of steps starts invisible but stays in the scene, and its card holds it as
        // correct.
        steps.Opacity = 0;
        return new Level114Card { controller = game, correct = steps, sprite = SpriteOf($"face{index + 1}") };
    }

    private Level114Hat Hat()
    {
        var hat = Add("hat", new Level114Hat
        {
            rabbitStar = Star("hare"),
            hat = Find("hat"),
            correct = [.. Trick.Select(prop => Array.IndexOf(Props, prop))],
            bow = Add("bow", new Level114Bow
            {
                star = Star("bow"),
                hare = Find("hare"),
                bowUsed = SpriteOf("bowUsed"),
                controller = Controller,
                entity = Item("bow", []),
            }),
        });
        // The props come after the hat because each needs it as controller. Their use limits are
        // counted from Trick: two for the carrot and the stick, one for the rose and the hanky.
        hat.entities = [.. Props.Select((name, value) => Add(name, new Level114Entity
        {
            star = Star(name),
            shadow = SpriteOf($"{name}Shadow"),
            hankyUsed = SpriteOf("hankyUsed"),
            hare = SpriteOf("hare"),
            controller = hat,
            entity = Item(name, []),
            value = value,
            maxUseCount = Trick.Count(prop => prop == name),
        }))];
        return hat;
    }
}
