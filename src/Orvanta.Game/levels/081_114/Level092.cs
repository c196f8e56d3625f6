namespace Orvanta.Game.Levels;

/// <summary>A star of the sky, joined to its partner by a faint line.</summary>
public sealed class Level092Star : StarredTap
{
    public required Level092StarController controller;
    public required Sprite line;
    public Level092Star conected = null!;

    public bool IsRemoved { get; private set; }

    /// <summary>The pair pops and fades, and its line with it.</summary>
    public void Remove()
    {
        Pop();
        conected.Pop();
        line.FadeOut();
        controller.Check();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        controller.Tap(this);
    }

    private void Pop()
    {
        Retire(star);
        Sprite.FadeOut();
        Node.PunchScale(Motions.Beat, 0.15f);
        IsRemoved = true;
    }
}

/// <summary>Keeps the selected star, and frees the key when the last pair has gone.</summary>
public sealed class Level092StarController : Script
{
    public required KeyBehaviour key;
    public Level092Star[] stars = [];

    private Level092Star? selected;

    public void Tap(Level092Star star)
    {
        if (selected is not { } first)
        {
            selected = star;
            star.Sprite.Tint(Color.Red, Motions.Beat);
            return;
        }

        selected = null;
        if (first.conected == star)
        {
            // A matched star must not be selected again while it reddens.
            first.Collider.Enabled = star.Collider.Enabled = false;
            star.Sprite.Tint(Color.Red, Motions.Beat).Then(star.Remove);
        }
        else
        {
            Play(Sound.Error);
            first.Sprite.Tint(Color.White, Motions.Beat);
        }
    }

    public void Check()
    {
        if (stars.All(star => star.IsRemoved))
        {
            Play(Sound.Combine);
            key.Activate();
            Enabled = false;
        }
    }
}

/// <summary>The fallen stone that hides the coin.</summary>
public sealed class Level092Stone : TapBehaviour
{
    public required Coin coin;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire();
        Play(Sound.Drop);
        coin.ShowCoin();
        Node.DropAway();
    }
}
