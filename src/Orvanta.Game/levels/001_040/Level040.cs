namespace Orvanta.Game.Levels;

/// <summary>A shrine's shutters behind two vines. Once those are torn off, they open the view of the table.</summary>
public sealed class Level040Door : StarredTap
{
    public required Node green1, green2;
    public required Node table;

    private byte count;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        if (count < 2)
        {
            (count++ == 0 ? green1 : green2).DropAway();
        }
        else
        {
            table.Active = true;
        }
    }
}

/// <summary>The view of the stone table.</summary>
public sealed class Level040StoneTable : Closer
{
    protected override Node View => Node;
}

/// <summary>Digs the gems out, and is gone with the last.</summary>
public sealed class Level040Knife : Level040Item
{
    public required TutorialStar star;
    public required Picture knife;
    public required Level040Bucket bucket;

    protected override void Start()
    {
        base.Start();
        star.Show();
    }

    protected override void OnTaken()
    {
        bucket.Activate();
        Sprite.Picture = knife;
    }

    protected override void OnUse()
    {
        if (entity.usedObj is { ActiveInScene: true } gem)
        {
            entity.objects.Remove(gem);
            gem.Get<Level040Gem>().Activate();
        }

        if (entity.objects.Count == 0)
        {
            UseUp();
        }
        else
        {
            ReturnToCell();
        }
    }
}

/// <summary>A gem that is dug out, set into the column and lit.</summary>
public sealed class Level040Gem : Level040Item
{
    private static readonly Vector3 Socket = new(-0.35f, -0.1f, -0.01f);

    public required TutorialStar star;
    public required Picture gem, gemActive;
    public required Level040Column column;

    /// <summary>Asks for the knife while the gem is still stuck fast.</summary>
    public required Node digSign;

    /// <summary>Its symbol on the gate, which shines once the gem is lit.</summary>
    public required Node lamp;

    public void Activate()
    {
        digSign.Active = false;
        Play(Sound.Magic);
        Collider.Enabled = isEnabled = true;
        OnTap(default);
    }

    /// <summary>Lights the gem.</summary>
    public void SetActive()
    {
        Retire(star);
        Play(Sound.Magic);
        Sprite.Picture = gemActive;
        lamp.Sprite.FadeIn();
        column.AddActive();
    }

    protected override void Start()
    {
        base.Start();
        star.Show();
    }

    protected override void OnUse()
    {
        Fix();
        Play(Sound.Magic);
        Sprite.Picture = gem;
        inventory.Remove(Node);
        Node.SetParent(entity.usedObj!.Parent!);
        Node.KillTweens();
        Node.MoveLocal(Socket, Motions.Beat);
        Node.ScaleTo(1, Motions.Beat);
        column.AddGem();
    }
}

/// <summary>A quarter of the column.</summary>
public sealed class Level040StoneCube : Level040Item
{
    public required TutorialStar star;
    public required Level040Column column;

    protected override void OnTaken()
    {
        star.Show();
        entity.minDistanceToUse = 1;
    }

    protected override void OnUse()
    {
        inventory.Remove(Node);
        column.Add(this);
        Fix();
        Retire(star);
    }
}

/// <summary>Counts the cubes stacked, the gems set and the gems lit, and brings on what each count earns.</summary>
public sealed class Level040Column : Script
{
    private const int Height = 4;
    private const float CubeHeight = 0.6f;

    public required TutorialStar star;
    public required Level040Scroller scroller;

    public Level040Tree tree = null!;
    public Level040Bucket bucket = null!;
    public Level040Flower flower = null!;
    public Level040Butterfly butterfly = null!;

    /// <summary>From the lowest slot up.</summary>
    public Entity[] gems = [];

    /// <summary>The slot marks: the stars of the stacked cubes.</summary>
    private readonly Node[] parts = new Node[Height];

    private byte current, count, activatedCount;

    /// <summary>How many gems are lit.</summary>
    public int Lit => activatedCount;

    public void Add(Level040StoneCube cube)
    {
        cube.Node.KillTweens();
        parts[current] = cube.star.Node;
        cube.Node.SetParent(Node);
        Play(Sound.Drop);
        cube.Node.ScaleTo(1, Motions.Beat);
        cube.Node.MoveLocal(new Vector3(0, current * CubeHeight, (current + 1) * -0.01f), Motions.Beat);
        if (++current == Height)
        {
            foreach (var (gem, part) in gems.Zip(parts))
            {
                gem.objects.Add(part);
            }
        }
    }

    public void AddGem()
    {
        if (++count == Height)
        {
            star.Complete();
            tree.Activate();
            bucket.entity.objects.Add(bucket.gem.Node);
        }
    }

    public void AddActive()
    {
        switch (++activatedCount)
        {
            case 2:
                flower.Activate();
                break;
            case 3:
                butterfly.Activate();
                break;
            case Height:
                scroller.Complete();
                Enabled = false;
                break;
        }
    }

    protected override void Start() => star.Show();
}

/// <summary>The bough that keeps the sun off its gem, until it is swiped down.</summary>
public sealed class Level040Tree : Slide
{
    public required TutorialStar star;
    public required Sprite dark;
    public required Level040Gem gem;

    /// <summary>The arrow that shows which way to pull.</summary>
    public required Sprite pull;

    public void Activate()
    {
        Offer(star);
        pull.FadeIn();
        onDownSlide.AddAction(Fall);
    }

    private void Fall()
    {
        Retire(star);
        Node.DropAway();
        dark.FadeOut();
        gem.SetActive();
    }
}

/// <summary>Is filled at the pool and poured over its gem.</summary>
public sealed class Level040Bucket : Level040Item
{
    private const float PourTime = 0.5f;

    private static readonly Vector3 PouringPlace = new(-0.072f, -1.102f, -0.05f);

    public required TutorialStar star;

    /// <summary>How it looks full, and how it looks pouring.</summary>
    public required Picture bucket, waterBucket;

    public required Level040Gem gem;

    /// <summary>
    /// The cord it is tied to its stake by. It is cut once the knife is taken, and is seen to fall away when the
    /// bucket is next in sight, since the knife is found out of sight of it: the blade is seen in the whole cord a
    /// moment first, and then the cord parts.
    /// </summary>
    public required Node tie;

    private const float CutTime = 0.8f;

    private bool isFull, isTieFallen;

    /// <summary>The cord is being cut, or is cut, in sight.</summary>
    public bool IsCut => isTieFallen;

    public void Activate()
    {
        Offer(star);
        isEnabled = true;
        tie.Collider.Enabled = false;
        var scroller = gem.column.scroller;
        scroller.onRightShow.AddAction(DropTie);
        if (scroller.IsAtGate)
        {
            DropTie();
        }
    }

    private void DropTie()
    {
        if (!isTieFallen)
        {
            isTieFallen = true;
            Delay(CutTime, () => tie.DropAway(distance: 0.2f));
        }
    }

    protected override void OnUse()
    {
        if (entity.usedObj != gem.Node)
        {
            Sprite.Picture = bucket;
            Play(Sound.Water);
            ReturnToCell();
            entity.objects.Remove(entity.usedObj!);
            isFull = true;
        }
        else if (isFull)
        {
            star.Complete();
            Fix();

            // Out of its cell, it stays over the gem however the strip moves meanwhile.
            inventory.Remove(Node);
            Node.SetParent(gem.column.Node);
            Node.Move(PouringPlace, Motions.Beat).Then(Pour);
        }
        else
        {
            Play(Sound.Error);
            ReturnToCell();
        }
    }

    private void Pour()
    {
        Sprite.Picture = waterBucket;
        Play(Sound.Water);
        Node.ShakeScale(PourTime, 0.15f);
        Node.ShakeRotation(PourTime, 10).Then(() =>
        {
            gem.SetActive();
            Node.Destroy();
        });
    }
}

/// <summary>A living thing that appears late, and lights the gem that it is laid on.</summary>
public abstract class Level040Offering : Level040Item
{
    public required TutorialStar star;
    public required Level040Gem gem;

    public virtual void Activate()
    {
        Offer(star: null, fadeIn: true);
        isEnabled = true;
    }

    protected override void OnTaken() => entity.objects.Add(gem.Node);

    protected override void OnUse()
    {
        Retire(star);
        gem.SetActive();
        UseUp();
    }
}

/// <summary>Blooms when two gems are lit.</summary>
public sealed class Level040Flower : Level040Offering
{
    public override void Activate()
    {
        base.Activate();
        Node.Jolt(0.15f);
    }
}

/// <summary>Comes when three gems are lit.</summary>
public sealed class Level040Butterfly : Level040Offering;

/// <summary>Swipes between the screens. Once the way is free, arriving at the gate completes the level.</summary>
public sealed class Level040Scroller : LevelScroller
{
    public required Node door;
    public required LocationController controller;
    public required Level040Inventory inventory;

    /// <summary>Points from the court to the gate once that is open.</summary>
    public required Node wayOn;

    private bool isComplete;

    public bool IsAtGate => scene.Point.X < -Space.Width / 2;

    public void Complete()
    {
        isComplete = true;
        door.Active = false;
        wayOn.Active = true;
        wayOn.Jolt(0.25f);
        Play(Sound.Combine);
    }

    protected override void Start()
    {
        base.Start();
        onRightShow.AddAction(Arrive);
    }

    private void Arrive()
    {
        if (isComplete && Enabled)
        {
            Retire();
            controller.CompleteLevel(true);
            inventory.Deactivate();
        }
    }
}
