/*
 * Wires a puzzle whose answer is revealed by an animated pour. Wire gives the kettle and party to
 * the door, the door's collider to the brunch and the brunch to each muffin, then writes the
 * digits and shrinks the bubbles to nothing. PourForAll, defined as the pour state of the kettle's
 * animator, visits the cups in turn and opens those bubbles. It reaches the kettle and the party
 * through codeLock, so Wire must have set that field before the pour runs.
 */
namespace Orvanta.Game.Locations;

/// <summary>The teapot house. Given tea, each guest says a digit of the code, from left to right.</summary>
public sealed class Location020 : Location
{
    /// <summary>
    /// The length also sets how many cups, guests, teas, digits and bubbles are looked up by
    /// number, so a fifth digit would need a fifth of each in the scene.
    /// </summary>
    private const string Code = "5382";

    /// <summary>Where the tilted kettle hangs, from the cup that it fills.</summary>
    private static readonly Vector2 OverCup = new(-0.53f, 0.72f);

    private Level020Door codeLock = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        .. Numbered("muffin", Level020Brunch.Muffins).Select(muffin => Tap(muffin)),
        Drag("kettle", to: "cup1"),
        WaitUntil(() => !codeLock.kettle.anim.Enabled, "the tea is poured"),
        .. Numbered("digit", Code.Length).Select(digit => Look(digit, 0.3f)),
        EnterCode(codeLock),
    ];

    protected override void Wire()
    {
        var kettle = Add("kettle", new Level020Kettle
        {
            star = Star("kettle"),
            cupStar = Star("cup1"),
            anim = Add("party", new Animator { Enabled = false }).Define(Level020Kettle.PourState, PourForAll),
            entity = Item("kettle", Numbered("cup", Code.Length), touchable: false),
        });
        var party = Add("party", new Level020TeaParty());
        codeLock = CodeLock(
            new Level020Door { validValue = Code, party = party, kettle = kettle, keyboard = Find("lock") },
            touchable: false);
        var branch = Add("branch", new Level020Brunch { door = codeLock.Collider, kettle = kettle });
        AddAll("muffin", Level020Brunch.Muffins, (name, _) => new Level020Muffin
        {
            star = Star(name),
            brunch = branch,
        });
        for (var guest = 1; guest <= Code.Length; guest++)
        {
            // Guests count from 1 but the string from 0: guest 1 says Code[0], "5", and guest 4
            // says Code[3], "2".
            LabelOf($"digit{guest}").Text = $"{Code[guest - 1]}";
            Find($"bubble{guest}").Scale = Vector2.Zero;
        }
    }

    private IEnumerable<Wait> PourForAll()
    {
        var (kettle, stream) = (codeLock.kettle, SpriteOf("stream"));
        kettle.entity.IsFreeze = true;
        for (var guest = 1; guest <= Code.Length; guest++)
        {
            var spot = Find($"cup{guest}").Point + OverCup;
            yield return Wait.All(kettle.Node.Move(spot, 0.25f), kettle.Node.Rotate(-35, 0.25f));
            codeLock.party.DoSound();
            yield return Wait.All(stream.FadeIn(0.1f), SpriteOf($"tea{guest}").FadeIn(0.4f));
            yield return stream.FadeOut(0.1f);
            // Neither the hop nor the bubble is waited for, so the loop goes straight on to the
            // next cup.
            Find($"guest{guest}").PunchPosition(0.4f, new Vector2(0, 0.1f));
            Find($"bubble{guest}").ScaleTo(1, Motions.Beat).Eased(Ease.OutBack);
        }

        // Left among the cups, it would hide a guest, and the lock tells the digits apart by their faces.
        yield return Wait.All(kettle.entity.ReturnHome(), kettle.Node.Rotate(0, Motions.Beat));
        kettle.entity.IsFreeze = false;
        codeLock.party.Stop();
    }
}
