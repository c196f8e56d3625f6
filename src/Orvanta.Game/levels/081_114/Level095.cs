namespace Orvanta.Game.Levels;

public enum Level095CircleType : byte
{
    Center,
    Air,
    Water,
    Earth,
    Fire,
}

/// <summary>A jewel that must come back to where it started.</summary>
public sealed class Level095Part : Script
{
    private Vector2 validPos;

    public bool IsCorrect => Vector2.Distance(Node.Point, validPos) < 0.05f;

    protected override void Start() => validPos = Node.Point;
}

/// <summary>A ring of four holders. Element rings slide in pairs onto the centre, to share a holder.</summary>
public sealed class Level095Circle : Slide
{
    private const int Top = 0, Right = 1, Bottom = 2, Left = 3;
    private const float InDistance = 0.64f;
    private const float OutDistance = 1.1f;

    public required TutorialStar star;
    public required Level095CircleType type;
    public required Level095Board board;

    /// <summary>Always top, right, bottom, left, however the ring has turned.</summary>
    public required Node[] holders;

    /// <summary>An element ring is in; the centre ring has a pair in.</summary>
    public bool IsPlaced { get; private set; }

    private Level095Circle center => Ring(Level095CircleType.Center);

    private Level095Circle left => Ring(Level095CircleType.Air);

    private Level095Circle right => Ring(Level095CircleType.Water);

    private Level095Circle top => Ring(Level095CircleType.Earth);

    private Level095Circle down => Ring(Level095CircleType.Fire);

    /// <summary>The side of the centre ring that an element ring lies on.</summary>
    private int Side => type switch
    {
        Level095CircleType.Air => Left,
        Level095CircleType.Water => Right,
        Level095CircleType.Earth => Top,
        _ => Bottom,
    };

    private Vector2 Outwards => Geometry.Heading(90 - (90 * Side));

    /// <summary>An element ring's holder nearest the centre, and the centre's holder that it comes to lie on.</summary>
    private (Node Own, Node Central) Shared => (holders[(Side + 2) % holders.Length], center.holders[Side]);

    /// <summary>Whether the centre holds a part on the axis of this element ring.</summary>
    private bool IsAxisTaken =>
        center.holders[Side].Children.Count + center.holders[(Side + 2) % holders.Length].Children.Count > 0;

    public void PlaceHorizontal() => PlacePair(left, right, RemoveVertical);

    public void PlaceVertical() => PlacePair(top, down, RemoveHorizontal);

    public void RemoveHorizontal() => RemovePair(right, left, across: top);

    public void RemoveVertical() => RemovePair(top, down, across: left);

    /// <summary>A ring that is in makes a quarter-turn, and takes along what lies in its shared holders.</summary>
    public void Click()
    {
        if (IsPlaced)
        {
            board.IsMoving = true;
            Play(Sound.Drop);
            Change();
            Rotate();
        }
    }

    protected override void Start()
    {
        star.Show();
        onClick.AddAction(() =>
        {
            if (board.TakesInput)
            {
                Click();
            }
        });
        if (type is Level095CircleType.Air or Level095CircleType.Water)
        {
            OnSwipe(onRightSlide, this == left ? PlaceHorizontal : RemoveHorizontal);
            OnSwipe(onLeftSlide, this == left ? RemoveHorizontal : PlaceHorizontal);
        }
        else if (type is Level095CircleType.Earth or Level095CircleType.Fire)
        {
            OnSwipe(onDownSlide, this == top ? PlaceVertical : RemoveVertical);
            OnSwipe(onTopSlide, this == top ? RemoveVertical : PlaceVertical);
        }
    }

    private static void HandOver(Node from, Node to)
    {
        if (from.Children is [var part])
        {
            part.SetParent(to);
        }
    }

    private Level095Circle Ring(Level095CircleType which) => board.circles[(int)which];

    private void OnSwipe(EngineEvent swipe, Action move) => swipe.AddAction(() =>
    {
        if (!board.TakesInput)
        {
            return;
        }

        // Rings still on their way arrive first, which may itself solve the board.
        Play(Sound.Drop);
        Array.ForEach(board.circles, ring => ring.Node.KillTweens(complete: true));
        if (Enabled)
        {
            move();
        }
    });

    private void PlacePair(Level095Circle first, Level095Circle second, Action removeOthers)
    {
        if (!first.IsAxisTaken)
        {
            removeOthers();
            first.Place();
            second.Place();
        }
    }

    /// <summary>Only a pair that is in takes parts back: one that is out would strand them.</summary>
    private void RemovePair(Level095Circle first, Level095Circle second, Level095Circle across)
    {
        if (first.IsPlaced && !across.IsAxisTaken)
        {
            center.IsPlaced = false;
            first.Remove();
            second.Remove();
        }
    }

    private void Place()
    {
        Node.MoveLocal(Outwards * InDistance, board.Speed).Then(() => IsPlaced = center.IsPlaced = true);
        Node.ShakeScale(board.Speed, 0.1f);
    }

    private void Remove()
    {
        HandOver(Shared.Central, Shared.Own);
        Node.MoveLocal(Outwards * OutDistance, board.Speed).Then(() =>
        {
            IsPlaced = false;
            board.Check();
        });
    }

    private void Change()
    {
        if (this != center)
        {
            HandOver(Shared.Central, Shared.Own);
            return;
        }

        foreach (var ring in board.circles.Where(ring => ring != this && ring.IsPlaced))
        {
            HandOver(ring.Shared.Own, ring.Shared.Central);
        }
    }

    private void Rotate()
    {
        holders = [.. holders[1..], holders[0]];
        Node.RotateBy(90, board.Speed).Then(() =>
        {
            board.Check();
            board.IsMoving = false;
        });
    }
}

/// <summary>The board: it shuffles its parts in plain sight, and gives the key once they are back.</summary>
public sealed class Level095Board : StarredTap
{
    public required Node board;
    public required KeyBehaviour key;

    /// <summary>The rounds of turns in each half of the shuffle.</summary>
    public required int steps;
    public required Level095Part[] parts;

    /// <summary>In the order of <see cref="Level095CircleType"/>.</summary>
    public Level095Circle[] circles = [];

    private bool isSolved;

    public bool IsReady { get; private set; }

    /// <summary>The seconds that a ring's move takes.</summary>
    public float Speed { get; private set; }

    public bool IsMoving { get; set; }

    public bool TakesInput => IsReady && !IsMoving;

    public void Check()
    {
        if (isSolved || !parts.All(part => part.IsCorrect))
        {
            return;
        }

        isSolved = true;
        Array.ForEach(parts, part => part.Enabled = false);
        Array.ForEach(circles, ring => ring.Retire(ring.star));
        Solved(Complete);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        star.Complete();
        board.Active = true;
        Play(Sound.Drop);
        Speed = 0.15f;
        Run(Shuffle());
    }

    private IEnumerable<Wait> Shuffle()
    {
        var center = circles[0];
        Action[] moves =
        [
            center.PlaceHorizontal,
            .. Turns(Level095CircleType.Air, Level095CircleType.Water),
            center.RemoveHorizontal,
            center.PlaceVertical,
            .. Turns(Level095CircleType.Earth, Level095CircleType.Fire),
            center.RemoveVertical,
        ];
        yield return Wait.Seconds(1);
        foreach (var move in moves)
        {
            move();
            yield return Wait.Seconds(Speed * 1.1f);
        }

        IsReady = true;
        Speed = Motions.Beat;
    }

    private IEnumerable<Action> Turns(Level095CircleType first, Level095CircleType second)
    {
        Action[] round = [circles[0].Click, circles[(int)first].Click, circles[(int)second].Click];
        return Enumerable.Repeat(round, steps).SelectMany(turns => turns);
    }

    private void Complete()
    {
        board.Active = false;
        key.Activate();
        Enabled = false;
    }
}
