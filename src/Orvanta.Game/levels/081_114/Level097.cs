namespace Orvanta.Game.Levels;

/// <summary>
/// The rune board, which a tap zooms to the middle of the picture and back. Its parent is what moves.
/// </summary>
public sealed class Level097Board : StarredTap
{
    public required Sprite shade;
    public required LocationController controller;
    public Level097Dragon dragon = null!;
    public Level097Rune[] runes = [];

    private bool isOpened;

    private Node Frame => Node.Parent!;

    public Tween Show()
    {
        shade.Tint(Color.Black with { A = 0.75f }, Motions.Beat);
        Frame.ScaleTo(1, Motions.Beat);
        return Frame.Move(new Vector3(0, 0, -0.1f), Motions.Beat).Then(() => SetRunesActive(true));
    }

    public Tween Hide()
    {
        SetRunesActive(false);
        shade.Tint(Color.Clear, Motions.Beat);
        Frame.ScaleTo(0.2f, Motions.Beat);
        return Frame.Move(new Vector3(-0.65f, 0.65f, -0.1f), Motions.Beat);
    }

    public void Check()
    {
        if (runes.All(rune => rune.IsCorrect))
        {
            Array.ForEach(runes, rune => rune.Deactivate());
            Retire(star);
            dragon.Deactivate();
            Solved(Complete);
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        shade.KillTweens();
        Frame.KillTweens();
        isOpened = !isOpened;
        _ = isOpened ? Show() : Hide();
    }

    private void SetRunesActive(bool active) => Array.ForEach(runes, rune => rune.SetActive(active));

    private void Complete() => Hide().Then(() =>
    {
        controller.CompleteLevel(true);
        Frame.Active = false;
    });
}

/// <summary>A rune of the board.</summary>
public sealed class Level097Rune : SymbolDial
{
    public required Level097Board board;

    public void SetActive(bool active) => Collider.Enabled = active;

    protected override void OnTurned() => board.Check();
}

/// <summary>Tapped, the dragon puffs out the symbols of the code, one after another.</summary>
public sealed class Level097Dragon : StarredTap
{
    private const float startDelay = 0.5f;
    private const float showTime = 0.2f;

    public required Level097Board board;

    /// <summary>One for each symbol.</summary>
    public required Sprite[] runes;

    public IEnumerable<Wait> ShowHint()
    {
        Collider.Enabled = board.Collider.Enabled = false;
        Play(Sound.Magic);
        yield return Wait.Seconds(startDelay);
        foreach (var symbol in board.runes.Select(rune => runes[rune.correct]))
        {
            symbol.KillTweens(complete: true);
            symbol.FadeIn(showTime);
            symbol.FadeOut(showTime).After(0.4f);
            yield return Wait.Seconds(0.5f);
        }

        // The board may have been solved meanwhile, and then both stay retired.
        Collider.Enabled = board.Collider.Enabled = Enabled;
    }

    protected override void OnTap(Vector2 tapPosition) => Run(ShowHint());
}
