/*
 * Runs a puzzle in which cupcakes must be tapped in a set order. Each cupcake passes its type to
 * the controller, which counts the correct taps in a row. The last correct tap deactivates cakes
 * and signs and enables the finale's animator, and the level completes when the finale calls
 * Complete. The signs just flip between two faces and play no part in the count.
 */
namespace Orvanta.Game.Levels;

public enum Level081CakeType
{
    Blueberry,
    Cherry,
    Kiwi,
    Orange,
    Raspberry,
    Strawberry,
}

/// <summary>A cupcake that wobbles when tapped.</summary>
public sealed class Level081Cupcake : StarredTap
{
    public required Level081CupcakeController controller;
    public required Level081CakeType type;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Water);
        // Ends the previous wobble first, so that quick taps do not shake the cake from a
        // displaced pose.
        Node.KillTweens(complete: true);
        Node.ShakePosition(Motions.Beat, 0.1f);
        Node.ShakeRotation(Motions.Beat, 10);
        Node.Jolt();
        controller.Tap(type);
    }
}

/// <summary>Follows the order of the taps, and starts the finale on its own animator.</summary>
public sealed class Level081CupcakeController : Script
{
    public required LocationController controller;
    public required Level081Sign sign1;
    public required Level081Sign sign2;
    public required Level081CakeType[] correct;
    public Level081Cupcake[] cakes = [];

    private byte current;

    private Animator Finale => Node.Get<Animator>();

    public void Tap(Level081CakeType type)
    {
        if (type != correct[current])
        {
            Play(Sound.Error);
            // The wrong tap does not count as a new first one: if Kiwi, Cherry is correct, then
            // Kiwi, Kiwi, Cherry fails twice.
            current = 0;
        }
        else if (++current == correct.Length)
        {
            Array.ForEach(cakes, cake => cake.Deactivate());
            sign1.Deactivate();
            sign2.Deactivate();
            Play(Sound.Magic);
            Finale.Enabled = true;
        }
    }

    /// <summary>Called by the finale at its end.</summary>
    public void Complete()
    {
        Play(Sound.Combine);
        Finale.Enabled = false;
        controller.CompleteLevel(true);
        Enabled = false;
    }
}

/// <summary>A sign that turns over like a card when swiped sideways.</summary>
public sealed class Level081Sign : Slide
{
    private const float HalfTurn = 0.2f;

    public required TutorialStar star;
    public required Node first;
    public required Node second;

    private bool isFirst = true;

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        star.Show();
        onLeftSlide.AddAction(Rotate);
        onRightSlide.AddAction(Rotate);
    }

    private void Rotate() => Run(TurnOver());

    private IEnumerable<Wait> TurnOver()
    {
        Collider.Enabled = false;
        Play(Sound.Drop);
        yield return Node.ScaleX(0, HalfTurn).Eased(Ease.Linear);
        // The faces swap at zero width, where the change cannot be seen.
        isFirst = !isFirst;
        (first.Active, second.Active) = (isFirst, !isFirst);
        yield return Node.ScaleX(1, HalfTurn).Eased(Ease.Linear);
        // Takes Enabled instead of true, so that a sign disabled during its turn stays
        // untouchable.
        Collider.Enabled = Enabled;
    }
}
