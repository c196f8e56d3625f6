namespace Orvanta.Game.Levels;

/// <summary>What a jar holds: everything that was added since it was last emptied.</summary>
[Flags]
public enum Level079Color : byte
{
    None = 0,
    White = 1,
    Red = 2,
    Pink = White | Red,
    Yellow = 4,
    Pale = White | Yellow,
    Orange = Red | Yellow,
    Blue = 8,
    Cyan = White | Blue,
    Purple = Red | Blue,
    Green = Yellow | Blue,
    Mint = White | Green,
    Magic = 16,
    MagicWhite = Magic | White,
    MagicRed = Magic | Red,
    MagicPink = Magic | Pink,
    MagicYellow = Magic | Yellow,
    MagicPale = Magic | Pale,
    MagicOrange = Magic | Orange,
    MagicBlue = Magic | Blue,
    MagicCyan = Magic | Cyan,
    MagicPurple = Magic | Purple,
    MagicGreen = Magic | Green,
    MagicMint = Magic | Mint,
}

/// <summary>A thing on the bench, which is retired once the code can be read.</summary>
public interface ILevel079Prop
{
    void Deactivate();
}

/// <summary>The glass that stands on the recipe.</summary>
public sealed class Level079Glass : Slide, ILevel079Prop
{
    public required TutorialStar star;
    public required Level079Paper paper;

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        star.Show();
        onLeftSlide.AddAction(SlideAside);
    }

    private void SlideAside()
    {
        Deactivate();
        Play(Sound.Drop);
        paper.Activate();
        Node.MoveX(0.3f, Motions.Beat);
    }
}

/// <summary>A sheet that leaves the bench for as long as its close-up is open.</summary>
public abstract class Level079Sheet : TapBehaviour
{
    public required TutorialStar star;

    protected abstract Node CloseUp { get; }

    public void Show() => Lift(false);

    public virtual void Deactivate()
    {
        (Node.Active, CloseUp.Active) = (true, false);
        Retire(star);
    }

    protected override void OnTap(Vector2 tapPosition) => Lift(true);

    private void Lift(bool isLifted)
    {
        Play(Sound.Drop);
        (Node.Active, CloseUp.Active) = (!isLifted, isLifted);
    }
}

/// <summary>The recipe.</summary>
public sealed class Level079Paper : Level079Sheet, ILevel079Prop
{
    public required Node hint;

    protected override Node CloseUp => hint;

    public void Activate() => Offer(star);
}

/// <summary>The recipe's close-up.</summary>
public sealed class Level079RecipeHint : TapBehaviour
{
    public required Level079Paper paper;

    protected override void OnTap(Vector2 tapPosition) => paper.Show();
}

/// <summary>The little door in the wall, with the pipette behind it.</summary>
public sealed class Level079HiddenDoor : StarredTap, ILevel079Prop
{
    public required Sprite opened;
    public required Sprite closed;
    public required Level079Tool tool;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Unlock);
        tool.Activate();
        closed.CrossFade(opened);
        Deactivate();
    }
}

/// <summary>A jar to mix colours in.</summary>
public sealed class Level079Jar : Script, ILevel079Prop
{
    public required TutorialStar star;
    public required Node dust;
    public required Sprite liquid;

    /// <summary>The signs on its label, each shown while its colour is in the mix.</summary>
    public required (Level079Color Color, Node Sign)[] signs;

    public Level079Color CurrentColor
    {
        get;
        set
        {
            field = value;
            dust.Active = value.HasFlag(Level079Color.Magic);
            liquid.Tint(GetColor(value), Motions.Beat);
            foreach (var (color, sign) in signs)
            {
                sign.Active = value.HasFlag(color);
            }
        }
    }

    public static Color GetColor(Level079Color color) => (color & ~Level079Color.Magic) switch
    {
        Level079Color.None => new(1, 1, 1, 0.4f),
        Level079Color.White => Color.White,
        Level079Color.Red => Color.Red,
        Level079Color.Pink => new(1, 0.5f, 0.5f),
        Level079Color.Yellow => Color.Yellow,
        Level079Color.Pale or Level079Color.Mint => new(0.5f, 1, 0.5f),
        Level079Color.Orange => new(1, 0.5f, 0),
        Level079Color.Blue => Color.Blue,
        Level079Color.Cyan => new(0, 1, 1),
        Level079Color.Purple => new(1, 0, 1),
        Level079Color.Green => Color.Green,
        _ => new(0.5f, 0.5f, 0.5f),
    };

    public void Deactivate() => Retire(star);

    protected override void Start() => star.Show();
}

/// <summary>Something that changes what a jar holds, and goes back to its place.</summary>
public abstract class Level079Ingredient : ReusableTool, ILevel079Prop
{
    protected override void Start() => Arm(entity.minDistanceToUse);

    protected override void UseOn(Node target)
    {
        var jar = target.Get<Level079Jar>();
        Play(Sound.Water);
        jar.CurrentColor = MixInto(jar.CurrentColor);
        entity.ReturnHome();
    }

    protected abstract Level079Color MixInto(Level079Color mix);
}

/// <summary>A dropper of one colour.</summary>
public sealed class Level079Probe : Level079Ingredient
{
    public required Level079Color color;

    protected override Level079Color MixInto(Level079Color mix) => mix | color;
}

/// <summary>Makes a mix sparkle.</summary>
public sealed class Level079StarDust : Level079Ingredient
{
    protected override Level079Color MixInto(Level079Color mix) => mix | Level079Color.Magic;
}

/// <summary>Empties a jar.</summary>
public sealed class Level079RubyDrops : Level079Ingredient
{
    protected override Level079Color MixInto(Level079Color mix) => Level079Color.None;
}

/// <summary>The pipette, which takes a jar's colour and drips it on the code paper.</summary>
public sealed class Level079Tool : ReusableTool, ILevel079Prop
{
    private const float PaperHeight = -0.715f;

    private static readonly Vector3 AbovePaper = new(0.175f, 0, -0.07f);
    private static readonly Vector3 Tip = new(-0.21f, -0.14f, -0.07f);

    public required Sprite drop;
    public required Level079CodePaper paper;
    public required Sprite liquid;

    private Level079Color color;

    public void Activate()
    {
        Offer(star, fadeIn: true);
        Arm(reach: 0.45f);
    }

    protected override void UseOn(Node target)
    {
        if (target.Find<Level079Jar>() is not { } jar)
        {
            Run(Drip());
            return;
        }

        Play(Sound.Water);
        color = jar.CurrentColor;
        liquid.Tint(Level079Jar.GetColor(color), Motions.Beat);
    }

    private IEnumerable<Wait> Drip()
    {
        Collider.Enabled = false;
        yield return Node.Move(AbovePaper, Motions.Beat);
        liquid.Tint(Level079Jar.GetColor(Level079Color.None), Motions.Beat);
        yield return drop.Tint(Level079Jar.GetColor(color), Motions.Beat);
        Play(Sound.Water);
        yield return Wait.All(drop.Node.MoveY(PaperHeight, Motions.Beat), drop.FadeOut());
        paper.RemoveColor(color);
        drop.Node.Position = Tip;
        yield return entity.ReturnHome();
        Play(Sound.Drop);

        // The last drip has retired the pipette by now.
        Collider.Enabled = Enabled;
    }
}

/// <summary>The paper whose code lies under three blots of icing.</summary>
public sealed class Level079CodePaper : Level079Sheet
{
    public required Node codenote;

    /// <summary>The blots that are left, on the paper and in its close-up, by the mix that washes each away.</summary>
    public required Dictionary<Level079Color, Node[]> layers;

    public ILevel079Prop[] props = [];

    protected override Node CloseUp => codenote;

    public void RemoveColor(Level079Color color)
    {
        if (!layers.Remove(color, out var blots))
        {
            return;
        }

        Play(Sound.Magic);
        Array.ForEach(blots, blot => blot.Active = false);
        if (layers.Count == 0)
        {
            RetireProps();
        }
    }

    public override void Deactivate()
    {
        base.Deactivate();
        RetireProps();
    }

    protected override void Start() => star.Show();

    private void RetireProps() => Array.ForEach(props, prop => prop.Deactivate());
}

/// <summary>The code paper's close-up.</summary>
public sealed class Level079Codenote : TapBehaviour
{
    public required Level079CodePaper paper;

    protected override void OnTap(Vector2 tapPosition) => paper.Show();
}

/// <summary>The code lock on the door.</summary>
public sealed class Level079Keyboard : Keyboard
{
    public required Level079CodePaper codePaper;

    public override void OnCorrectPassword()
    {
        Sprite.FadeOut();
        Play(Sound.Unlock);
        base.OnCorrectPassword();
        codePaper.Deactivate();
        Retire();
    }
}
