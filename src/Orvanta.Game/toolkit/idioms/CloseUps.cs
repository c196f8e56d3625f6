namespace Orvanta.Game;

/// <summary>Closes a close-up on a tap.</summary>
public abstract class Closer : TapBehaviour
{
    /// <summary>What it closes: its parent, unless a level says otherwise.</summary>
    protected virtual Node View => Node.Parent!;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        View.Active = false;
    }
}

/// <summary>A small thing that flies up to become a close-up when tapped, and flies back when that is closed.</summary>
public abstract class FlyingClue : TapBehaviour
{
    public required TutorialStar star;

    /// <summary>Where it flies back to.</summary>
    protected Vector3 startPos { get; set; }

    protected abstract Node CloseUp { get; }

    /// <summary>How far behind the close-up it comes to rest.</summary>
    protected virtual float Gap => 0.01f;

    /// <summary>Flies home, and can then be tapped again unless it has been retired meanwhile.</summary>
    public void FlyBack() => Node.Move(startPos, Motions.Beat).Then(() => Collider.Enabled = Enabled);

    protected override void Start()
    {
        startPos = Node.Position;
        star.Show();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        Play(Sound.Drop);
        Node.Move(CloseUp.Position + new Vector3(0, 0, Gap), Motions.Beat).Then(() =>
        {
            if (Enabled)
            {
                CloseUp.Active = true;
            }
            else
            {
                FlyBack();
            }
        });
    }
}
