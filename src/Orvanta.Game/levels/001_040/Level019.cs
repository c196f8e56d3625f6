/*
 * Runs a puzzle in which shears trim two bushes, each yielding a key, and the door needs both
 * keys. Using the shears only starts an animation; the trimming is done by CutRightBush and
 * CutLeftBush, which must run during it, with MoveBack after them to make the shears usable again.
 * The left bush takes two cuts and is blocked between them until the raven's Complete runs. The
 * bushes can be cut, and the keys used, in either order.
 */
namespace Orvanta.Game.Levels;

/// <summary>The shears: one cut for the right bush, two for the left.</summary>
public sealed class Level019Scissors : Carried
{
    public const string RightState = "Level019RightBush";
    public const string LeftState = "Level019LeftBush";

    public required Level019RightBush rightBush;
    public required Level019LeftBush leftBush;
    public required Animator anim;

    /// <summary>
    /// Counts snips begun on the left bush, while the bush's own count rises only when the cut is
    /// made.
    /// </summary>
    private byte count;

    public void DoSound() => Play(Sound.Iron);

    public void CutRightBush() => rightBush.Cut();

    public void CutLeftBush() => leftBush.Cut();

    public void MoveBack()
    {
        Play(Sound.Drop);
        anim.Enabled = false;
        // A bush is struck off the list when its last snip begins, so an empty list here means
        // that nothing is left to cut.
        if (entity.objects.Count == 0)
        {
            Retire(star);
            entity.Enabled = Node.Active = false;
            return;
        }

        // Undoes the block set by Snip, without which the shears could not be picked up again.
        Collider.Enabled = true;
        entity.ReturnHome();
        Node.Rotate(0, Motions.Beat);
    }

    protected override void Start()
    {
        star.Show();
        entity.WhenUsed(OnUse, reach: 1, keep: true);
    }

    private void OnUse()
    {
        if (entity.usedObj == rightBush.Node)
        {
            entity.objects.Remove(rightBush.Node);
            Snip(RightState);
        }
        else if (leftBush.IsReady)
        {
            Snip(LeftState);
            // The first snip makes the count 1 and the bush stays a target; the second makes it 2
            // and the bush is removed.
            if (++count >= Level019LeftBush.Cuts)
            {
                entity.objects.Remove(leftBush.Node);
            }
        }
        else
        {
            // The raven has not finished its first flight, so the shears go home without spending
            // a cut.
            MoveBack();
        }
    }

    private void Snip(string state)
    {
        // Snatched away in mid-cut, the shears would spend a bush without trimming it.
        Collider.Enabled = false;
        anim.Enabled = true;
        anim.Play(state);
    }
}

/// <summary>Trimmed, the right bush uncovers a key.</summary>
public sealed class Level019RightBush : Script
{
    public required TutorialStar star;
    public required Sprite bush;
    public required Level019Key key;

    public void Cut()
    {
        star.Complete();
        Sprite.CrossFade(bush);
        bush.Node.Jolt(0.2f);
        key.Activate();
        Play(Sound.Magic);
        Enabled = false;
    }

    protected override void Start() => star.Show();
}

/// <summary>The raven's bush: the first cut only scares the bird.</summary>
public sealed class Level019LeftBush : Script
{
    public const int Cuts = 2;

    public required TutorialStar star;
    public required Sprite bushBottom;
    public required Sprite bushTop;
    public required Animator anim;

    private byte count;

    /// <summary>
    /// False from the first cut until the raven's Complete, so that a second cut can't break into
    /// the coin flight.
    /// </summary>
    public bool IsReady { get; set; }

    public void Cut()
    {
        if (++count < Cuts)
        {
            IsReady = false;
            anim.Play(Level019Raven.CoinState);
            return;
        }

        // Unlike the right bush, this one does not activate its key itself: that is left to the
        // raven's ActivateKey.
        anim.Play(Level019Raven.KeyState);
        star.Complete();
        Sprite.FadeOut();
        foreach (var trimmed in new[] { bushBottom, bushTop })
        {
            trimmed.FadeIn();
            trimmed.Node.Jolt(0.2f);
        }

        Play(Sound.Magic);
        Enabled = false;
    }

    protected override void Start()
    {
        star.Show();
        IsReady = true;
    }
}

/// <summary>The raven drops the coin on its first flight, and the key on its second.</summary>
public sealed class Level019Raven : Script
{
    public const string CoinState = "Level019RavenFlyCoin";
    public const string KeyState = "Level019RavenFlyKey";

    public required Coin coin;
    public required Level019Key key;
    public required Level019LeftBush bush;

    private byte count;

    public void ShowCoin()
    {
        coin.ShowCoin();
        coin.Node.MoveY(-1.5f, Motions.Beat);
    }

    public void DoSound() => Play(Sound.Crow);

    public void DropKey() => ActivateKey();

    public void ActivateKey() => key.Activate();

    public void Complete()
    {
        // After the first flight the count is 1 and the animator stays on for the second; then it
        // is 2 and the animator is switched off.
        bush.anim.Enabled = ++count < Level019LeftBush.Cuts;
        bush.IsReady = true;
    }
}

/// <summary>One of the two keys, each with a keyhole of its own.</summary>
public sealed class Level019Key : OwnKey
{
    public required Level019Lock @lock;
    public required bool isRight;

    public override void Activate()
    {
        Arm(reach: 0.7f, fadeIn: true);
        Node.Jolt(0.2f);
    }

    /// <summary>
    /// The key only reports its side, and the lock decides whether the level is over.
    /// </summary>
    protected override void OnUse()
    {
        starDoor.Complete();
        @lock.Unlock(isRight);
    }
}

/// <summary>The double lock.</summary>
public sealed class Level019Lock : Script
{
    public required LocationController controller;

    private bool isLeftUnlocked;
    private bool isRightUnlocked;

    public void Unlock(bool isRight)
    {
        // Sets one side and leaves the other as it was: the right key makes right true and keeps
        // left unchanged, so either key may come first.
        isRightUnlocked |= isRight;
        isLeftUnlocked |= !isRight;
        Play(Sound.Unlock);
        if (isLeftUnlocked && isRightUnlocked)
        {
            controller.CompleteLevel(true);
            Enabled = false;
        }
    }
}
