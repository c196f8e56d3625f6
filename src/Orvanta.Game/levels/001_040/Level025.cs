namespace Orvanta.Game.Levels;

[Flags]
public enum Level025Color : byte
{
    Black = 0,
    Red = 1,
    Yellow = 2,
    Blue = 4,
    Green = Yellow | Blue,
}

/// <summary>How the jams look in a vessel.</summary>
public static class Level025Mixtures
{
    /// <summary>Tints the mixture; a colour that has no name leaves it as it is.</summary>
    public static void Stain(this Sprite mixture, Level025Color color)
    {
        Color? tint = color switch
        {
            Level025Color.Red => Color.Red,
            Level025Color.Yellow => Color.Yellow,
            Level025Color.Blue => Color.Blue,
            Level025Color.Green => Color.Green,
            _ => null,
        };
        if (tint is { } known)
        {
            mixture.Tint(known, Motions.Beat);
        }
    }
}

/// <summary>The bowl takes four colours in the recipe's order, and then uncovers the key.</summary>
public sealed class Level025Bowl : Script
{
    public readonly Level025Color[] colors =
        [Level025Color.Red, Level025Color.Green, Level025Color.Blue, Level025Color.Yellow];

    public required TutorialStar star;
    public required Sprite mixture;
    public required Level025Key key;
    public Level025MixJar mixJar = null!;
    public Level025Jam[] jams = [];

    /// <summary>Colours taken so far.</summary>
    public byte count { get; private set; }

    private bool isComplete;

    public void AddColor(Level025Color color)
    {
        if (isComplete)
        {
            return;
        }

        if (color != colors[count])
        {
            Play(Sound.Error);
            return;
        }

        Play(Sound.Magic);
        mixture.Stain(color);
        if (++count == colors.Length)
        {
            isComplete = true;
            mixture.FadeOut();
            star.Complete();
            foreach (var jar in jams.Append<Level025Tool>(mixJar))
            {
                jar.Deactivate();
                jar.entity.ReturnHome();
            }

            Solved(Complete);
        }
    }

    protected override void Start() => star.Show();

    private void Complete()
    {
        Sprite.FadeOut();
        key.Activate();
        Enabled = false;
    }
}

/// <summary>A kitchen thing that is ready from the moment it is seen.</summary>
public abstract class Level025Tool : ReusableTool
{
    protected override void Start() => Arm();
}

/// <summary>A jam, for the bowl or, once, for the mixing jar.</summary>
public sealed class Level025Jam : Level025Tool
{
    public required Level025Color color;
    public required Level025Bowl bowl;
    public required Level025MixJar mixJar;

    protected override void UseOn(Node target)
    {
        if (target == bowl.Node)
        {
            bowl.AddColor(color);
        }
        else
        {
            mixJar.AddColor(color);
            entity.objects.Remove(target);
        }

        entity.ReturnHome();
    }
}

/// <summary>The mixing jar keeps all that goes into it, and never runs dry.</summary>
public sealed class Level025MixJar : Level025Tool
{
    public required Sprite mixture;
    public required Level025Bowl bowl;

    private Level025Color color;

    public void AddColor(Level025Color added)
    {
        color |= added;
        Play(Sound.Magic);
        mixture.Stain(color);
    }

    protected override void UseOn(Node target)
    {
        bowl.AddColor(color);
        entity.ReturnHome();
    }
}

/// <summary>The key under the bowl. Using it ends the hunt for the note, too.</summary>
public sealed class Level025Key : OwnKey
{
    public required Level025Tape tape;
    public required Level025Hint hint1;
    public required Level025Hint hint2;
    public required Level025HintScroll hintScroll;
    public required Level025PeachJam peachJam;
    public required Level025HiddenDoorHint hiddenDoorHint;
    public required Level025HiddenDoor hiddendoor;

    protected override void Finish()
    {
        base.Finish();
        tape.Deactivate();
        hint1.Deactivate();
        hint2.Deactivate();
        hintScroll.Retire(hintScroll.star);
        peachJam.Retire(peachJam.star);
        hiddenDoorHint.Retire(hiddenDoorHint.star);
        hiddendoor.Retire(hiddendoor.star);
    }
}

/// <summary>The cupboard door.</summary>
public sealed class Level025HiddenDoor : TapBehaviour
{
    public required TutorialStar star;
    public required Sprite closed;
    public required Sprite opened;
    public required Level025HiddenDoorHint hint;

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        closed.CrossFade(opened);
        hint.Activate();
        Retire(star);
    }
}

/// <summary>A scrap of paper that flies out of its hiding place and becomes a piece of the note.</summary>
public abstract class Level025Scrap : TapBehaviour
{
    public required TutorialStar star;
    public required Node hint;

    /// <param name="flying">What is seen of it on the way.</param>
    protected void Unfold(Sprite flying)
    {
        Node.Move(hint.Position, 0.4f).Then(() =>
        {
            flying.KillTweens();
            flying.FadeOut();
            hint.Active = true;
            hint.Jolt(0.2f);
            Play(Sound.Magic);
        });
        Retire(star);
    }
}

/// <summary>The folded paper in the cupboard.</summary>
public sealed class Level025HiddenDoorHint : Level025Scrap
{
    public required Sprite full;

    public void Activate() => Offer(star, fadeIn: true);

    protected override void OnTap(Vector2 tapPosition)
    {
        Sprite.CrossFade(full);
        Unfold(full);
    }
}

/// <summary>The scroll behind the peaches.</summary>
public sealed class Level025HintScroll : Level025Scrap
{
    public void Activate() => Offer(star);

    protected override void OnTap(Vector2 tapPosition) => Unfold(Sprite);
}

/// <summary>The jar of peaches, to be pushed off the end of its shelf into the pot.</summary>
public sealed class Level025PeachJam : Drag
{
    public required TutorialStar star;
    public required Level025HintScroll hint;

    protected override void Start()
    {
        base.Start();
        star.Show();
        onComplete.AddAction(Fall);
    }

    private void Fall()
    {
        Node.DropAway(0.5f);
        hint.Activate();
        Retire(star);
    }
}

/// <summary>The tape, with just enough on it for both pieces of the note.</summary>
public sealed class Level025Tape : Level025Tool
{
    private const int Strips = 2;

    private byte count;

    protected override void UseOn(Node target)
    {
        Play(Sound.CottonRip);
        target.Get<Level025Hint>().Activate();
        entity.objects.Remove(target);
        entity.ReturnHome();
        if (++count == Strips)
        {
            Node.Active = false;
            Deactivate();
        }
    }
}

/// <summary>A piece of the note. Once taped, it can be put up on the board.</summary>
public sealed class Level025Hint : Level025Tool
{
    public required Sprite tapePiece;
    public required Entity tape;

    /// <summary>The piece that must go up first.</summary>
    public Level025Hint? another;

    public bool isPlaced { get; private set; }

    public void Activate()
    {
        Collider.Enabled = true;
        tapePiece.FadeIn();
    }

    protected override void OnEnabled() => tape.objects.Add(Node);

    protected override void UseOn(Node target)
    {
        if (another is { isPlaced: false })
        {
            entity.ReturnHome();
            Play(Sound.Error);
            return;
        }

        isPlaced = true;
        Node.Move(target.Position, Motions.Beat);
        Play(Sound.Drop);
        Deactivate();
    }
}
