/*
 * Joins a calculating machine to a code lock: two levers choose the dice, and the answers give the
 * digits of the code. Two tokens go to the machine, the second tied to a stone that is swiped
 * aside first. Wire sets the board field before it makes levers or tokens, because their helpers
 * pass that field on as controller. Walkthrough brings up each row in turn, looks at its answer
 * and finally enters the code.
 */
namespace Orvanta.Game.Locations;

/// <summary>
/// The owls' counting house. Each place of the lock shows a pair of equal dice; with that pair on the machine, its sum
/// is the digit.
/// </summary>
public sealed class Location052 : Location
{
    /// <summary>40 − 64 ÷ 2, 31 − 28 + 3, 15 × 3 ÷ 9 and 26 + 31 − 55.</summary>
    private const string Code = "8652";

    private Level052GameBoard board = null!;
    private Level052Keyboard codeLock = null!;

    public override IEnumerable<Step> Walkthrough()
    {
        yield return Tap("token1");
        yield return Swipe("stone", Direction.Right);
        yield return Tap("token2");
        yield return WaitUntil(() => board.left.Collider.Enabled, "the machine is on");
        // Row r is reached when both indices equal r, and the rows follow the order of the digits:
        // row 0 gives 40 − 32 = 8, row 3 gives 57 − 55 = 2.
        for (var row = 0; row < Level052GameBoard.Rows; row++)
        {
            while (board.current1 != row || board.current2 != row)
            {
                // The left side is set first, then the right. With indices 2 and 0 and row 1
                // wanted, the left lever is pulled until it gives 1, and only then the right one;
                // a row already showing needs no pull.
                yield return Tap(board.current1 != row ? board.left : board.right) with { Beat = 0.1f };
            }

            yield return Look("answer", seconds: 1.2f);
        }

        yield return EnterCode(codeLock);
    }

    protected override void Wire()
    {
        board = Node.Add(new Level052GameBoard
        {
            numberLeft = LabelOf("numberLeft"),
            numberMiddle = LabelOf("numberMiddle"),
            numberRight = LabelOf("numberRight"),
            signLeft = LabelOf("signLeft"),
            signRight = LabelOf("signRight"),
            owlLeft = Owl("owlLeft"),
            owlRight = Owl("owlRight"),
            lamp1 = SpriteOf("pane1"),
            lamp2 = SpriteOf("pane2"),
            numberDice = FindAll("numberDie", Level052GameBoard.Rows),
            signDice = FindAll("signDie", Level052GameBoard.Rows),
        });
        (board.left, board.right) = (Lever("leverLeft", isLeft: true), Lever("leverRight", isLeft: false));
        // Shows while the two sides differ, when the machine holds no matching pair.
        Add("unequal", new Cue { when = () => board.current1 != board.current2 });

        // A lever rests a moment after each pull; its knob is lit while a pull will count.
        Add("leftReady", new Cue { when = () => board.left.Collider.Enabled });
        Add("rightReady", new Cue { when = () => board.right.Collider.Enabled });
        // Made ahead of the lock because two owners share this one token: the lock as coin2 and
        // the stone as coin.
        var hidden = Token(2, isActive: false);
        codeLock = CodeLock(new Level052Keyboard
        {
            validValue = Code,
            coin1 = Token(1, isActive: true),
            coin2 = hidden,
            board = board,
            owl1 = board.owlLeft,
            owl2 = board.owlRight,
            stone = Add("stone", new Level052Stone
            {
                star = Star("stone"),
                coin = hidden,
                dragAxis = DragAxis.X,
                dragTo = 1.8f,
                limit = 0.4f,
                isDisableOnComplete = true,
            }),
        });
    }

    private Level052Owl Owl(string name) =>
        Add(name, new Level052Owl { eye1 = SpriteOf($"{name}Eye1"), eye2 = SpriteOf($"{name}Eye2") });

    private Level052Lever Lever(string name, bool isLeft) =>
        Add(name, new Level052Lever { star = Star(name), isLeft = isLeft, controller = board }, touchable: false);

    private Level052Coin Token(int number, bool isActive) => Add($"token{number}", new Level052Coin
    {
        star = Star($"token{number}"),
        coin = SpriteOf($"face{number}"),
        to = Find($"slot{number}"),
        isActive = isActive,
        controller = board,
    }, touchable: false);
}
