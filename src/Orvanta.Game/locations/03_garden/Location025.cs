namespace Orvanta.Game.Locations;

/// <summary>The jam kitchen. The torn note numbers the four jams, and shows how the green one is mixed.</summary>
public sealed class Location025 : Location
{
    private static readonly Level025Color[] Jams = [Level025Color.Yellow, Level025Color.Blue, Level025Color.Red];

    private Level025Bowl bowl = null!;

    public override IEnumerable<Step> Walkthrough() =>
    [
        Tap("cupboard"),
        Tap("foldedNote"),
        DragBy("peaches", new Vector2(0.6f, 0)),
        Tap("scroll"),
        Drag("tape", to: "piece1"),
        Drag("tape", to: "piece2"),
        Drag("piece1", to: "place1"),
        Drag("piece2", to: "place2"),
        Look("piece2"),
        .. bowl.colors.SelectMany(Pour),
        Drag("key", to: "door"),
    ];

    protected override void Wire()
    {
        var key = Key(WireNote());
        Add("scrollGuard", new Nudge { sign = key.peachJam.Node, until = () => key.hintScroll.Collider.Enabled });

        // The peach jar is pushed along its shelf, not tapped: a tap stirs the note that it keeps behind it
        Add("peaches", new Nudge { sign = key.hintScroll.Node, tapsOnly = true, until = () => !key.peachJam.Enabled });

        // Nor can the note be taped while the jar still stands in front of it: the tape let go there rocks the jar
        key.tape.entity.RefusedBy(key.hintScroll.Node, key.peachJam.Node, when: () => key.peachJam.Enabled);

        // The peach jar is seen to land in the pot, and stays sunk there
        Func<bool> sunk = () => key.peachJam.Node.Opacity < 0.5f;
        Add("sunkPeaches", new Cue { when = sunk });
        Add("splash", Cue.After(sunk, seconds: 1.5f));
        bowl = Add("bowl", new Level025Bowl { star = Star("bowl"), mixture = SpriteOf("batter"), key = key });
        AddAll("taken", bowl.colors.Length, (_, i) => new Cue { when = () => bowl.count > i && bowl.Enabled });
        Item("mixJar", ["bowl"]);
        bowl.mixJar = Add("mixJar", new Level025MixJar
        {
            star = Star("mixJar"),
            mixture = SpriteOf("blend"),
            bowl = bowl,
        });
        bowl.jams = AddAll("jam", Jams.Length, (name, i) =>
        {
            Item(name, ["bowl", "mixJar"]);
            return new Level025Jam { star = Star(name), color = Jams[i], bowl = bowl, mixJar = bowl.mixJar };
        });
        // Once the strawberry and then the green have gone into the bowl, their jars are plainly spent
        Add("scraped", new Cue { when = () => bowl.count > 0 });
        Add("drained", new Cue { when = () => bowl.count > 1 });
        foreach (var (step, color) in FindAll("step", bowl.colors.Length).Zip(bowl.colors))
        {
            step.Sprite.Picture = Picture($"recipe{color}");
        }
    }

    /// <summary>Wires the hunt for the note, and returns the key that ends it.</summary>
    private Level025Key WireNote()
    {
        var tape = Item("tape", []);
        var pieces = AddAll("piece", 2, (name, i) =>
        {
            Item(name, [$"place{i + 1}"], touchable: false);
            return new Level025Hint { star = Star(name), tapePiece = SpriteOf($"strip{i + 1}"), tape = tape };
        });
        pieces[1].another = pieces[0];

        // A piece is put up only once it is taped: until then a touch on it, or the tape let go elsewhere, stirs the other
        bool Untaped(Level025Hint piece) => piece.Node.Active && piece.tapePiece.Alpha == 0;
        foreach (var (i, piece) in pieces.Index())
        {
            Add($"pieceGuard{i + 1}", new Nudge
            {
                sign = tape.Node,
                when = () => Untaped(piece),
                until = () => piece.tapePiece.Alpha > 0,
            });
        }

        // The tape is drawn onto a scrap, not tapped: a tap stirs the board's sketch of that
        Add("tape", new Nudge { sign = Find("tapeSketch"), tapsOnly = true, until = () => !tape.Node.Active });
        tape.onReset.AddAction(() => Array.ForEach([.. pieces.Where(Untaped)], piece => piece.Node.Jolt(0.2f)));
        var folded = Add("foldedNote", new Level025HiddenDoorHint
        {
            star = Star("foldedNote"),
            full = SpriteOf("openNote"),
            hint = pieces[0].Node,
        }, touchable: false);
        var scroll = Add("scroll", new Level025HintScroll
        {
            star = Star("scroll"),
            hint = pieces[1].Node,
        }, touchable: false);
        return new Level025Key
        {
            tape = Add("tape", new Level025Tape { star = Star("tape") }),
            hint1 = pieces[0],
            hint2 = pieces[1],
            hintScroll = scroll,
            hiddenDoorHint = folded,
            peachJam = Add("peaches", new Level025PeachJam
            {
                dragAxis = DragAxis.X,
                dragTo = -1.36f,
                limit = 0.2f,
                star = Star("peaches"),
                hint = scroll,
            }),
            hiddendoor = Add("cupboard", new Level025HiddenDoor
            {
                star = Star("cupboard"),
                closed = SpriteOf("cupboard"),
                opened = SpriteOf("openCupboard"),
                hint = folded,
            }),
        };
    }

    private IEnumerable<Step> Pour(Level025Color color)
    {
        Level025Jam[] jams = [.. bowl.jams.Where(jam => color.HasFlag(jam.color))];
        return jams is [var plain]
            ? [Drag(plain, to: bowl)]
            : [.. jams.Select(jam => Drag(jam, to: bowl.mixJar)), Drag(bowl.mixJar, to: bowl)];
    }
}
