/*
 * Pairs each handle with the latch and the board of the same number, and gives the boards one
 * shared lock controller. The walkthrough drags all the handles to their latches first and only
 * then slides the boards, which start untouchable.
 */
namespace Orvanta.Game.Locations;

/// <summary>The barred lift. Each handle bears the sign of its latch, and each board an arrow.</summary>
public sealed class Location016 : Location
{
    private const int Boards = Level016LockController.Boards;
    /// <summary>
    /// Length of a slide along X, signed in Board away from the latch: a latch at positive X gives
    /// a dragTo of -1.3, one at negative X gives 1.3.
    /// </summary>
    private const float Travel = 1.3f;

    private Level016Thing[] handles = [];

    public override IEnumerable<Step> Walkthrough() =>
    [
        .. handles.Select(handle => Drag(handle, to: handle.entity.objects[0])),
        .. handles.Select(handle => DragBy(handle.wood, new Vector2(handle.wood.dragTo, 0))),
    ];

    protected override void Wire()
    {
        var locks = new Level016LockController { controller = Controller, door = Find("door") };
        Node.AddChild("locks").Add(locks);
        handles = AddAll("handle", Boards, (name, index) => new Level016Thing
        {
            star = Star(name),
            gearStar = Star($"latch{index + 1}"),
            entity = Item(name, [$"latch{index + 1}"]),
            wood = Add($"board{index + 1}", Board(index + 1, locks), touchable: false),
        });
    }

    /// <summary>A board slides away from its latch.</summary>
    private Level016Wood Board(int number, Level016LockController locks) => new()
    {
        star = Star($"board{number}"),
        controller = locks,
        dragAxis = DragAxis.X,
        dragTo = -MathF.Sign(Find($"latch{number}").Point.X) * Travel,
        limit = 0.5f,
        isDisableOnComplete = true,
    };
}
