namespace Orvanta.Game;

/// <summary>A pile that is cleared one rock at a time, by swipes to either side.</summary>
public abstract class RockPile : Slide
{
    public required TutorialStar star;

    /// <summary>In the order that they go.</summary>
    public required Sprite[] rocks;

    private byte count;

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        star.Show();
        onLeftSlide.AddAction(() => Throw(-1));
        onRightSlide.AddAction(() => Throw(1));
    }

    /// <param name="distance">How far to the right the next rock goes.</param>
    protected virtual void Throw(float distance)
    {
        var rock = rocks[count];
        Collider.Enabled = false;
        rock.FadeOut();
        rock.Node.MoveX(rock.Node.Point.X + distance, Motions.Beat).Then(Check);
    }

    protected virtual void OnCleared() => Deactivate();

    private void Check()
    {
        if (++count < rocks.Length)
        {
            Collider.Enabled = Enabled;
        }
        else
        {
            OnCleared();
        }
    }
}
