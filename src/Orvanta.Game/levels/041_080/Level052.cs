namespace Orvanta.Game.Levels;

/// <summary>The sum machine: two coins switch it on, and its levers draw a row of numbers and a row of signs.</summary>
public sealed class Level052GameBoard : Script
{
    public const int Rows = 4;

    private const int Price = 2;

    private static readonly string[] nLeft = ["40", "31", "15", "26"];
    private static readonly string[] sLeft = ["-", "-", "*", "+"];
    private static readonly string[] nMiddle = ["64", "28", "3", "31"];
    private static readonly string[] sRight = ["/", "+", "/", "-"];
    private static readonly string[] nRight = ["2", "3", "9", "55"];

    public required Label numberLeft, numberMiddle, numberRight, signLeft, signRight;
    public required Level052Owl owlLeft, owlRight;

    /// <summary>The dark panes over the board.</summary>
    public required Sprite lamp1, lamp2;

    /// <summary>A die for each row, to show which the numbers and the signs come from.</summary>
    public required Node[] numberDice, signDice;

    public Level052Lever left = null!, right = null!;

    private int count;
    private int owlLeftCurrent, owlRightCurrent;

    /// <summary>The row of the numbers.</summary>
    public int current1 { get; private set; } = 1;

    /// <summary>The row of the signs.</summary>
    public int current2 { get; private set; } = 2;

    public void Add()
    {
        // A coin may still be in the air when the code is accepted.
        if (++count == Price && Enabled)
        {
            left.Activate();
            right.Activate();
            lamp1.FadeOut();
            lamp2.FadeOut();
            Show();
        }
    }

    public void Click(bool isLeft)
    {
        var row = World.Random.Whole(0, Rows - 1);
        (current1, current2) = isLeft ? (row, current2) : (current1, row);
        Show();
        Watch(current1, ref owlLeftCurrent, owlLeft, owlRight);
        Watch(current2, ref owlRightCurrent, owlRight, owlLeft);
    }

    public void Deactivate()
    {
        left.Deactivate();
        right.Deactivate();
        Enabled = false;
    }

    private static string AsAtSchool(string sign) => sign.Replace('-', '−').Replace('*', '×').Replace('/', '÷');

    private void Show()
    {
        (numberLeft.Text, numberMiddle.Text, numberRight.Text) = (nLeft[current1], nMiddle[current1], nRight[current1]);
        (signLeft.Text, signRight.Text) = (AsAtSchool(sLeft[current2]), AsAtSchool(sRight[current2]));
        for (var row = 0; row < Rows; row++)
        {
            numberDice[row].Active = row == current1;
            signDice[row].Active = row == current2;
        }
    }

    /// <summary>An owl blinks at the row it waits for, and the other joins in if numbers and signs agree.</summary>
    private void Watch(int row, ref int awaited, Level052Owl owl, Level052Owl other)
    {
        if (row != awaited)
        {
            return;
        }

        awaited = (row + 1) % Rows;
        owl.Show();
        if (current1 == current2)
        {
            other.Show();
        }
    }
}

/// <summary>A lever of the machine: the left one draws the numbers, the right one the signs.</summary>
public sealed class Level052Lever : TapBehaviour
{
    public required TutorialStar star;
    public required bool isLeft;
    public required Level052GameBoard controller;

    public void Activate() => Offer(star);

    public void Deactivate() => Retire(star);

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        Play(Sound.Lever);
        controller.Click(isLeft);
        Sprite.FlipY = true;
        Delay(Motions.Beat, Return);
    }

    private void Return()
    {
        Sprite.FlipY = false;
        Collider.Enabled = Enabled;
    }
}

/// <summary>A dozing owl.</summary>
public sealed class Level052Owl : Script
{
    public required Sprite eye1, eye2;

    /// <summary>Hoots, and opens its eyes for a moment.</summary>
    public void Show()
    {
        Play(Sound.Owl);
        foreach (var eye in (Sprite[])[eye1, eye2])
        {
            eye.FadeIn();
            eye.FadeOut().After(Motions.Beat);
        }
    }
}

/// <summary>A coin on the ground that stands up when tapped, and flies into the machine.</summary>
public sealed class Level052Coin : TapBehaviour
{
    private const float SlotDepth = 0.33f;

    public required TutorialStar star;

    /// <summary>The coin seen from the front.</summary>
    public required Sprite coin;

    public required Node to;
    public required bool isActive;
    public required Level052GameBoard controller;

    public void Activate() => Offer(star);

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        if (isActive)
        {
            Activate();
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Magic);
        Run(FlyIn());
    }

    private IEnumerable<Wait> FlyIn()
    {
        yield return Sprite.FadeIn();
        coin.Node.ScaleTo(1, Motions.Beat);
        yield return Sprite.CrossFade(coin);
        yield return Node.Move(to.Position, 0.4f);
        coin.FadeOut();
        Node.MoveY(Node.Point.Y - SlotDepth, Motions.Beat);
        controller.Add();
    }
}

/// <summary>The stone on the second coin.</summary>
public sealed class Level052Stone : Drag
{
    public required TutorialStar star;
    public required Level052Coin coin;

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        base.Start();
        star.Show();
        onComplete.AddAction(star.Complete);
        onComplete.AddAction(coin.Activate);
    }
}

/// <summary>The lock whose code is the value of each row in turn.</summary>
public sealed class Level052Keyboard : Keyboard
{
    public required Level052Coin coin1, coin2;
    public required Level052GameBoard board;
    public required Level052Owl owl1, owl2;
    public required Level052Stone stone;

    public override void OnCorrectPassword()
    {
        base.OnCorrectPassword();
        owl1.Enabled = owl2.Enabled = false;
        coin1.Deactivate();
        coin2.Deactivate();
        stone.Deactivate();
        board.Deactivate();
        Node.Active = false;
    }
}
