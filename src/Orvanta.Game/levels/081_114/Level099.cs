/*
 * A tilt topples the column, whose fall activates the lever; a tap there fades the cover and
 * lowers the table, and a tap on the table shows the maze. Each stage calls Activate on the next
 * only when its own motion has ended, which fixes the order. In the maze, tilt pushes the ball
 * until it nears the origin; it then leaves the board, drops, and can be used on the hole to
 * complete the level.
 */
namespace Orvanta.Game.Levels;

/// <summary>A cracked column that a tilt topples, away from the lever.</summary>
public sealed class Level099Column : TiltBehaviours
{
    public required Level099Lever lever;

    protected override void Start() => onComplete.AddAction(Topple);

    private void Topple()
    {
        Enabled = false;
        Node.Rotate(90, Motions.Beat).Then(() =>
        {
            Play(Sound.Drop);
            Node.Jolt();
            Node.ShakePosition(Motions.Beat, 0.1f);
            lever.Activate();
        });
    }
}

/// <summary>The lever that uncovers the table and lets it down.</summary>
public sealed class Level099Lever : TapBehaviour
{
    public required TutorialStar star;
    public required Sprite cover;
    public required Level099Table table;

    public void Activate() => Offer(star);

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Lever);
        Node.Jolt();
        Sprite.FlipY = true;
        Run(LowerTable());
    }

    private IEnumerable<Wait> LowerTable()
    {
        yield return cover.FadeOut(0.5f).Eased(Ease.Linear);
        yield return table.Node.MoveY(-1.2f, 0.5f).Eased(Ease.OutBack);
        table.Activate();
    }
}

/// <summary>The hanging table, which opens into the maze.</summary>
public sealed class Level099Table : TapBehaviour
{
    public required TutorialStar star;
    public required Node board;

    public void Activate() => Offer(star);

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        board.Active = true;
    }
}

/// <summary>
/// The ball: tilted through the maze to the hole at the world's origin, and then carried to the door.
/// </summary>
public sealed class Level099Ball : Carried
{
    private const float Push = 1.5f;
    private const float HoleRadius = 0.1f;

    public required LocationController controller;
    public required TutorialStar holeStar;
    public required Node board;
    public required Sprite hole;
    public required Body body;

    public bool isComplete { get; private set; }

    public void Complete()
    {
        Play(Sound.Drop);
        Collider.Enabled = true;
        // The ball moves to the board's parent before the board is switched off, since anything
        // still under the board would go inactive with it.
        Node.SetParent(board.Parent!);
        board.Active = board.Collider.Enabled = false;
        Node.MoveY(-2.2f, Motions.Beat).Then(Land);
    }

    protected override void Start()
    {
        star.Show();
        entity.IsFreeze = true;
    }

    protected override void PhysicsStep()
    {
        if (isComplete)
        {
            return;
        }

        body.AddForce(World.Input.Acceleration.XY * Push);
        // The distance is measured from the world's origin, so the hole has to stay there. At
        // (0.06, 0.07) it is about 0.092 and the ball drops in; at (0.08, 0.07) it is about 0.106
        // and it rolls on.
        if (Node.Point.Length() < HoleRadius)
        {
            DropIn();
        }
    }

    private void DropIn()
    {
        // Set at once so that the next physics step returns early; otherwise the ball, still
        // within the radius, would start these tweens and the delayed Complete again.
        isComplete = true;
        Collider.Enabled = false;
        body.Kind = BodyKind.Static;
        Node.Move(new Vector3(-0.005f, -0.025f, -0.15f), Motions.Beat);
        Node.Rotate(0, Motions.Beat);
        Node.ScaleTo(1, Motions.Beat).Then(() =>
        {
            Play(Sound.Drop);
            Node.ShakeScale(0.2f, 0.1f);
            Delay(0.5f, Complete);
        });
    }

    private void Land()
    {
        star.Show();
        holeStar.Show();
        // The ball has travelled since the level began, so its start position becomes the spot
        // where it landed.
        entity.startPosition = Node.Position;
        entity.IsDestroy = entity.IsFreeze = false;
        entity.onUse.AddAction(() => Run(Unlock()));
    }

    private IEnumerable<Wait> Unlock()
    {
        Retire(star);
        holeStar.Complete();
        entity.Enabled = false;
        yield return Node.Move(hole.Node.Position + new Vector3(0, 0, -0.01f), Motions.Beat);

        Play(Sound.Unlock);
        hole.FadeOut(0.5f).Eased(Ease.Linear).After(0.5f);
        // Both fades have the same length and delay, so waiting for this one covers the hole's
        // fade too.
        yield return Sprite.FadeOut(0.5f).Eased(Ease.Linear).After(0.5f);

        controller.CompleteLevel(true);
    }
}
