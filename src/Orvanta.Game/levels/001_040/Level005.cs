/*
 * A puzzle of lotuses that must be tapped in a set order. A tapped lotus reports its number to the
 * controller, which compares it with the next entry of the order and either opens that flower or
 * resets them all. Tapping the controller closes the flowers, plays the order once and starts the
 * count afresh. Colliders serve as the lock: they are off while a flower is open or the order is
 * being shown.
 */
namespace Orvanta.Game.Levels;

/// <summary>A lotus that opens layer by layer.</summary>
public sealed class Level005Lotus : StarredTap
{
    private const float LayerInterval = 0.15f;

    /// <summary>The closed bud, and then its layers of petals.</summary>
    public required Sprite[] lotus;

    public required Level005LotusController controller;
    public required byte number;

    private Routine? moving;

    /// <summary>
    /// Leaves out the bud at index 0, which therefore stays visible under every opening and
    /// closing.
    /// </summary>
    private IEnumerable<Sprite> Petals => lotus.Skip(1);

    public void Open() => Begin(Opening());

    /// <summary>Closes all layers at once, and returns the last fade.</summary>
    public Tween Close()
    {
        Halt();
        // ToList starts all the fades at once; without it the query would stay lazy. The layers
        // are reversed, so the last fade is that of the innermost layer, lotus[1].
        return Petals.Reverse().Select(layer => layer.FadeOut()).ToList()[^1];
    }

    /// <summary>Closes layer by layer, and can then be tapped again.</summary>
    public void Reset() => Begin(Closing());

    protected override void OnTap(Vector2 tapPosition)
    {
        // Stays off while the flower is open, so it cannot be counted twice. Closing turns it on
        // again after a mistake, and the controller does so after a hint.
        Collider.Enabled = false;
        star.Complete();
        controller.Open(number);
    }

    private void Begin(IEnumerable<Wait> movement)
    {
        // An earlier movement is stopped first, or opening and closing would fade the same layers
        // against each other.
        Halt();
        moving = Run(movement);
    }

    private void Halt()
    {
        moving?.Stop();
        foreach (var layer in Petals)
        {
            layer.KillTweens();
        }
    }

    private IEnumerable<Wait> Opening()
    {
        foreach (var layer in Petals)
        {
            layer.FadeIn();
            yield return Wait.Seconds(LayerInterval);
        }
    }

    private IEnumerable<Wait> Closing()
    {
        foreach (var layer in Petals.Reverse())
        {
            layer.FadeOut();
            yield return Wait.Seconds(LayerInterval);
        }

        // Gives the last layer one more interval to fade before the flower takes taps again.
        yield return Wait.Seconds(LayerInterval);
        Collider.Enabled = true;
    }
}

/// <summary>Checks the order in which the lotuses are tapped; tapped itself, it shows that order.</summary>
public sealed class Level005LotusController : StarredTap
{
    public required LocationController controller;
    public required byte[] correct;
    public Level005Lotus[] lotuses = [];

    public byte current { get; private set; }

    public void Open(byte number)
    {
        // The order holds indexes into lotuses. With 2, 0, 1 the first tap must be lotus 2;
        // tapping 0 instead resets every flower and the count, so the player starts again at 2.
        if (number != correct[current])
        {
            Play(Sound.Error);
            current = 0;
            Array.ForEach(lotuses, flower => flower.Reset());
            return;
        }

        Play(Sound.Magic);
        lotuses[number].Open();
        // Measured against the number of lotuses, so the order needs an entry for each of them.
        if (++current == lotuses.Length)
        {
            // A hint begun now would close the flowers of a solved pond.
            SetTouchable(false);
            Solved(Complete);
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        // Taps during the demonstration would move the count and open flowers out of turn.
        SetTouchable(false);
        current = 0;
        Run(ShowOrder());
    }

    private IEnumerable<Wait> ShowOrder()
    {
        // Close also stops a Reset that is still running, which would otherwise turn its collider
        // on in the middle of the demonstration.
        yield return CloseAll();
        foreach (var number in correct)
        {
            Play(Sound.Magic);
            lotuses[number].Open();
            yield return Wait.Seconds(0.6f);
        }

        yield return Wait.Seconds(1);
        yield return CloseAll();
        SetTouchable(true);
    }

    private Wait CloseAll() => Wait.All([.. lotuses.Select(flower => flower.Close())]);

    private void SetTouchable(bool touchable)
    {
        Collider.Enabled = touchable;
        Array.ForEach(lotuses, flower => flower.Collider.Enabled = touchable);
    }

    private void Complete()
    {
        Array.ForEach(lotuses, flower => flower.Retire(flower.star));
        Retire(star);
        controller.Unlock();
    }
}
