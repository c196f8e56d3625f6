/*
 * Two keys go to the double lock on the door: the right one comes from a bush cut once, the left
 * one from a raven whose bush is cut twice. Scissors used on a bush play a snipping routine that
 * ends in the cut. The raven answers the left bush with one flight for the coin and another that
 * drops the key. These motions are scripted here as Wait sequences and attached to animators under
 * the states that the component classes name.
 */
namespace Orvanta.Game.Locations;

/// <summary>The gate of the hedge garden, between two bushes that have run wild.</summary>
public sealed class Location019 : Location
{
    private Level019Raven raven = null!;

    /// <summary>
    /// The raven is waited for twice, first away and then back, because a single wait for a ready
    /// bush could pass before the flight has begun.
    /// </summary>
    public override IEnumerable<Step> Walkthrough() =>
    [
        Drag("scissors", to: "rightBush"),
        Drag("rightKey", to: "rightKeyhole"),
        Drag("scissors", to: "leftBush"),
        WaitUntil(() => !raven.bush.IsReady, "the raven takes off"),
        WaitUntil(() => raven.bush.IsReady, "the raven is back"),
        TakeCoin(),
        Drag("scissors", to: "leftBush"),
        Drag("leftKey", to: "leftKeyhole"),
    ];

    protected override void Wire()
    {
        var doubleLock = Add("door", new Level019Lock { controller = Controller });
        var leftBush = Add("leftBush", new Level019LeftBush
        {
            star = Star("leftBush"),
            bushBottom = SpriteOf("bushBottom"),
            bushTop = SpriteOf("bushTop"),
            anim = Add("raven", new Animator()),
        });
        // The bush holds the animator that sits on the raven's node, so both flights are defined
        // through the bush.
        raven = Add("raven", new Level019Raven { coin = HiddenCoin(), key = KeyOf("left"), bush = leftBush });
        leftBush.anim.Define(Level019Raven.CoinState, FlyWithCoin).Define(Level019Raven.KeyState, FlyWithKey);

        var scissors = Add("scissors", new Level019Scissors
        {
            star = Star("scissors"),
            leftBush = leftBush,
            rightBush = Add("rightBush", new Level019RightBush
            {
                star = Star("rightBush"),
                bush = SpriteOf("trimmedBush"),
                key = KeyOf("right"),
            }),
            anim = Add("scissors", new Animator { Enabled = false }),
            entity = Item("scissors", ["rightBush", "leftBush"]),
        });
        scissors.anim
            .Define(Level019Scissors.RightState, () => Snip(scissors, Find("rightBush"), scissors.CutRightBush))
            .Define(Level019Scissors.LeftState, () => Snip(scissors, leftBush.Node, CutLeftBush));

        // The first cut leaves the bush standing, but visibly thinner.
        void CutLeftBush()
        {
            scissors.CutLeftBush();
            Find("shoots").DropAway(0.5f);
        }

        Level019Key KeyOf(string side)
        {
            var key = new Level019Key { @lock = doubleLock, isRight = side == "right" };
            // The key stays turned in its keyhole, which lights up, and the bolt slides back into the plate.
            Key(key, $"{side}Key", $"{side}Keyhole").entity.onUse.AddAction(() =>
            {
                var bolt = Find($"{side}Bolt");
                bolt.MoveX(bolt.Point.X + (key.isRight ? 0.3f : -0.3f), Motions.Beat);
                bolt.Sprite.FadeOut();
                SpriteOf($"{side}Turned").FadeIn();
                Find($"{side}Keyhole").Jolt(0.2f);
            });
            return key;
        }
    }

    private IEnumerable<Wait> Snip(Level019Scissors scissors, Node bush, Action cut)
    {
        // Three snips climb the bush, at heights -0.4, 0 and 0.4 with the scissors turned -20, 0
        // and 20 degrees. The blades open by Gape and close each time, and the cut itself comes
        // after the third.
        const float Gape = 14;
        for (var snip = -1; snip <= 1; snip++)
        {
            var spot = bush.Point + new Vector2(0.1f, 0.4f * snip);
            yield return Wait.All(scissors.Node.Move(spot, 0.12f), scissors.Node.Rotate(20 * snip, 0.12f));
            scissors.DoSound();
            yield return Wait.All(
                Find("upperBlade").RotateLocal(Gape, 0.08f).Yoyo(2),
                Find("lowerBlade").RotateLocal(-Gape, 0.08f).Yoyo(2));
        }

        cut();
        scissors.MoveBack();
    }

    private IEnumerable<Wait> FlyWithCoin()
    {
        // Stored before the first move, since the last leg must end where the raven started.
        var perch = raven.Node.Point;
        raven.DoSound();
        yield return FlyTo(raven.coin.Node.Point, 0.6f);
        raven.ShowCoin();
        yield return FlyTo(new Vector2(1.2f, 2.4f), 0.8f);
        yield return raven.Node.ScaleX(-1, 0.15f);
        yield return FlyTo(perch, 1);
        yield return raven.Node.ScaleX(1, 0.15f);
        raven.Complete();
    }

    private IEnumerable<Wait> FlyWithKey()
    {
        var loot = Find("loot");
        raven.DoSound();
        yield return FlyTo(new Vector2(-1, 1.9f), 0.6f);
        // Under the location's own node the loot falls on its own path. The fall is not waited
        // for: its 0.5 seconds run within the 1.2 of the next flight, so DropKey comes before
        // Complete.
        loot.SetParent(Node);
        loot.Move(raven.key.Node.Point, 0.5f).Eased(Ease.InQuad);
        loot.Rotate(0, 0.5f).Then(() =>
        {
            loot.Sprite.FadeOut();
            raven.DropKey();
        });
        yield return FlyTo(new Vector2(3.2f, 3), 1.2f);
        raven.Complete();
    }

    private Wait FlyTo(Vector2 point, float seconds)
    {
        // A flight of 0.6 seconds gives 6 beats and one of 1.2 gives 12. Rounding keeps a quotient
        // just under a whole number from losing a beat.
        const float WingBeat = 0.1f;
        return Wait.All(
            raven.Node.Move(point, seconds).Eased(Ease.InOutSine),
            Find("wing").RotateLocal(-95, WingBeat).Yoyo((int)MathF.Round(seconds / WingBeat)));
    }
}
