namespace Orvanta.Game.Levels;

/// <summary>A thing that goes into the strip on a tap.</summary>
public abstract class Level063Item : StripItem
{
    public const float ScaleInStrip = 0.6f;

    public required Level063Inventory inventory;
    public required TutorialStar star;

    public bool IsAdded { get; private set; }

    protected override void Start() => PrepareForStrip(ScaleInStrip);

    protected override void OnTap(Vector2 tapPosition) => Collect();

    protected void Collect()
    {
        if (!IsAdded)
        {
            IsAdded = true;
            inventory.Add(this);
            (entity.startPosition, entity.IsFreeze) = (ItemStrip.RestingPoint, false);
        }
    }
}

/// <summary>The strip, in which the four parts of the fan come together by themselves.</summary>
public sealed class Level063Inventory : ItemStrip
{
    public Level063Construction construction = null!;
    public Level063Nails nails = null!;
    public Level063Wheel wheel = null!;
    public Level063WoodPlank woodPlank = null!;
    public Level063Hamer hamer = null!;

    private const float JoinSeconds = 0.5f;

    private bool isCombined;

    public void Add(Level063Item item)
    {
        // Timed apart from the item's tween, which a quick hand kills by picking the item up again.
        Stow(item.Node, Level063Item.ScaleInStrip);
        Delay(Motions.Beat, TryCombine);
    }

    private void TryCombine()
    {
        Level063Item[] parts = [nails, wheel, woodPlank, hamer];
        if (isCombined || !parts.All(part => part.IsAdded))
        {
            return;
        }

        isCombined = true;

        // The four parts are seen to fly together where they meet in the strip, and the fan comes out of that spot.
        var meet = parts.Aggregate(Vector2.Zero, (sum, part) => sum + part.Node.Point) / parts.Length;
        foreach (var part in parts)
        {
            (part.entity.IsFreeze, part.Collider.Enabled) = (true, false);
            part.Node.Move(meet, JoinSeconds);
        }

        Delay(JoinSeconds, () => Combine(parts, meet));
    }

    private void Combine(Level063Item[] parts, Vector2 meet)
    {
        foreach (var part in parts)
        {
            Remove(part.Node);
            part.Node.Destroy();
        }

        Node.MoveX(0, Motions.Beat);
        Play(Sound.Combine);
        construction.Node.Point = meet;
        construction.Activate();
    }
}

/// <summary>The gnome, who lends his hatchet and nails.</summary>
public sealed class Level63Gnome : StarredTap
{
    public required Level063Hatchet hatchet;
    public required Level063Nails nails;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Drop);
        hatchet.Activate();
        nails.Activate();
    }
}

/// <summary>The hatchet, which splits the plank.</summary>
public sealed class Level063Hatchet : Level063Item
{
    public void Activate()
    {
        Offer(star, fadeIn: true);
        entity.minDistanceToUse = 1;
        Collect();
    }
}

/// <summary>The bag of nails.</summary>
public sealed class Level063Nails : Level063Item
{
    public void Activate()
    {
        Offer(star, fadeIn: true);
        Collect();
    }
}

/// <summary>Pushed aside, the cart uncovers the hammer and the plank.</summary>
public sealed class Level063Cart : Drag
{
    public required TutorialStar star;
    public required Level063Hamer hamer;
    public required Level063WoodPlank woodPlank;

    protected override void Start()
    {
        star.Show();
        base.Start();
        onComplete.AddAction(() =>
        {
            star.Complete();
            hamer.Activate();
            woodPlank.Activate();
        });
    }
}

/// <summary>The hammer, which knocks the wheel loose and stays to be used in the fan.</summary>
public sealed class Level063Hamer : Level063Item
{
    public required Level063Wheel wheel;

    private bool isUsed;

    /// <summary>It shows only once the cart is all the way aside, so that a cart half pushed uncovers nothing inert.</summary>
    public void Activate()
    {
        Offer(star, fadeIn: true);
        (entity.IsDestroy, entity.minDistanceToUse) = (false, 1.5f);
        entity.onUse.AddAction(Knock);
    }

    private void Knock()
    {
        Play(Sound.Drop);
        if (!isUsed)
        {
            isUsed = true;
            wheel.Activate();
        }

        Node.MoveLocal(entity.startPosition, Motions.Beat);
        Node.ScaleTo(ScaleInStrip, Motions.Beat);
    }
}

/// <summary>The wheel, nailed up until the hammer frees it.</summary>
public sealed class Level063Wheel : Level063Item
{
    public void Activate()
    {
        Offer(star);
        Node.Jolt(0.15f);
    }
}

/// <summary>The plank, which can be taken once the hatchet has split it.</summary>
public sealed class Level063WoodPlank : Level063Item
{
    public required Entity hatchet;
    public required Picture broken;

    public void Activate()
    {
        star.Show();
        hatchet.objects.Add(Node);
        hatchet.onUse.AddAction(Split);
        Sprite.FadeIn();
    }

    private void Split()
    {
        Play(Sound.WoodCreak);
        inventory.Remove(hatchet.Node);
        Sprite.Picture = broken;
        Collider.Enabled = true;
    }
}

/// <summary>The fan made of the four parts, which goes on the mill's axle.</summary>
public sealed class Level063Construction : Level063Item
{
    public required TutorialStar positionStar;
    public required Level063Rope rope;
    public required Level063Obstacles obstacles;
    public required Picture wheel;

    public void Activate()
    {
        Offer(star);
        positionStar.Show();
        Sprite.Color = Color.White;
        Collect();
        entity.WhenUsed(Mount, reach: 1, keep: true);
    }

    public void Rotate()
    {
        star.Complete();
        Node.RotateBy(360, 0.5f).Eased(Ease.Linear).Loop();
        obstacles.IsComplete = true;
    }

    private void Mount()
    {
        Retire(positionStar);
        Play(Sound.Drop);
        rope.SetReady();
        inventory.Remove(Node);
        Node.SetParent(entity.usedObj!);
        Node.MoveLocal(Vector3.Zero, Motions.Beat);
        Sprite.Picture = wheel;
    }
}

/// <summary>The rope: hung on the mounted fan and pulled down, it sets it spinning.</summary>
public sealed class Level063Rope : Level063Item
{
    public required Picture rope;
    public required Picture rope2;
    public required Slide slide;

    /// <summary>Its outline on the mill, which takes it as the fan does.</summary>
    public required Node outline;
    public Level063Construction construction = null!;

    public void SetReady()
    {
        entity.objects.AddRange(construction.Node, outline);
        entity.WhenUsed(Hang, reach: 1, keep: true);
    }

    protected override void Start()
    {
        base.Start();
        star.Show();
        slide.Enabled = false;
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (!IsAdded)
        {
            Sprite.Picture = rope;
            Collect();
        }
    }

    private void Hang()
    {
        Sprite.Picture = rope2;
        inventory.Remove(Node);
        Node.SetParent(entity.usedObj!.Parent!);
        Node.MoveLocal(new Vector3(-0.556f, -0.865f, 0.01f), Motions.Beat);
        entity.IsFreeze = true;
        slide.Enabled = true;
        slide.onDownSlide.AddAction(Pull);
    }

    private void Pull()
    {
        Node.Jolt();
        Node.DropAway();
        construction.Rotate();
        slide.Enabled = false;
        Retire(star);
    }
}

/// <summary>The thistles and thorns that have grown over the door.</summary>
public sealed class Level063Obstacles : Script
{
    private const float Gust = 0.4f;

    public required Sprite thistle1, thistle2, thorns;

    /// <summary>True once the fan spins.</summary>
    public bool IsComplete { get; set; }

    /// <summary>Blows them away, and returns the last fade.</summary>
    public Tween Remove()
    {
        Blow(thistle1, new(-2.4f, 0.9f, -0.03f));
        Blow(thistle2, new(-1.8f, 1.8f, -0.03f));
        return Blow(thorns, new(-2, 1.5f, -0.03f));
    }

    private static Tween Blow(Sprite weed, Vector3 to)
    {
        weed.Node.Move(to, Gust);
        weed.Node.Rotate(90, Gust);
        return weed.FadeOut(Gust);
    }
}

/// <summary>Swipes between door and mill; coming back with the fan spinning clears the door.</summary>
public sealed class Level063Scroller : LevelScroller
{
    public required LocationController controller;
    public required Level063Inventory inventory;
    public required Level063Obstacles obstacles;
    public required Level063Tree tree;

    /// <summary>How far the picture leans towards the other screen after a swipe that took it nowhere.</summary>
    private const float Lean = 0.3f;

    private float swipedFrom;
    private Tween? leaning;

    public override void MoveItem(float angle)
    {
        leaning?.Kill();
        swipedFrom = scene.Point.X;
        base.MoveItem(angle);
    }

    protected override void Start()
    {
        base.Start();
        onLeftShow.AddAction(Arrive);
        onRightShow.AddAction(LeanIfStill);
        onTopSlide.AddAction(LeanIfStill);
        onDownSlide.AddAction(LeanIfStill);
    }

    private void Arrive()
    {
        // While a later swipe is still moving the picture, that swipe decides where it ends.
        if (!obstacles.IsComplete || !Enabled || scene.IsTweening)
        {
            LeanIfStill();
            return;
        }

        Deactivate();
        tree.Deactivate();
        obstacles.Remove().Then(() =>
        {
            controller.CompleteLevel(true);
            inventory.Deactivate();
        });
    }

    /// <summary>
    /// A swipe that has not moved the picture is still answered: the picture leans a little towards the other
    /// screen and back, so the click is seen to say which way the way on lies.
    /// </summary>
    private void LeanIfStill()
    {
        var at = scene.Point.X;
        if (!Enabled || scene.IsTweening || MathF.Abs(at - swipedFrom) > 0.01f)
        {
            return;
        }

        var towards = at < -Space.Width / 2 ? Lean : -Lean;
        leaning = scene.MoveX(at + towards, Motions.Beat / 2).Then(() => leaning = scene.MoveX(at, Motions.Beat / 2));
    }
}

/// <summary>The old tree, which shows for a moment what the fan is made of.</summary>
public sealed class Level063Tree : StarredTap
{
    public required Sprite hint;

    protected override void OnTap(Vector2 tapPosition) => Run(ShowHint());

    private IEnumerable<Wait> ShowHint()
    {
        Collider.Enabled = false;
        Play(Sound.Magic);
        hint.Node.Jolt();
        yield return hint.FadeIn();
        yield return hint.FadeOut().After(1);
        Collider.Enabled = Enabled;
    }
}
