namespace Orvanta.Game.Levels;

public enum Level034BarrelType
{
    SMALL,
    MIDDLE,
    BIG,
}

/// <summary>A barrel, which can carry a smaller one once its lid is on.</summary>
public sealed class Level034Barrel : Script
{
    public required TutorialStar star;
    public required TutorialStar coverStar;
    public required Level034BarrelType type;
    public required Entity cover;

    /// <summary>The local height at which a barrel stands on this one.</summary>
    public required float height;

    /// <summary>All the barrels, this one among them: a lid let go over another of them is seen not to fit.</summary>
    public Level034Barrel[] barrels = [];

    public bool IsReady { get; private set; }

    private Node Mouth => cover.objects[0];

    /// <summary>The barrel rocks on its base, as one that will not go where it was sent.</summary>
    public void Balk() => Node.ShakeRotation(0.4f, 7);

    protected override void Start()
    {
        coverStar.Show();
        star.Show();
        cover.IsDestroy = false;
        cover.minDistanceToUse = 1;
        cover.onUse.AddAction(Close);
        cover.onEndDrag.AddAction(Misfit);
    }

    /// <summary>Let go over another barrel, the lid shakes as it goes home, and that barrel rocks.</summary>
    private void Misfit()
    {
        bool Over(Level034Barrel barrel) => cover.Node.DistanceTo(barrel.Mouth) < cover.minDistanceToUse;
        if (!Over(this) && barrels.FirstOrDefault(Over) is { } other)
        {
            other.Balk();
            cover.Node.ShakeRotation(0.5f, 12);
        }
    }

    private void Close()
    {
        // The move is local, so that the lid follows a barrel that is carried off at once.
        cover.Node.SetParent(cover.usedObj!);
        cover.Node.MoveLocal(Vector3.Zero, Motions.Beat);
        cover.Node.Rotate(0, Motions.Beat);
        Play(Sound.Drop);
        cover.Retire(coverStar);
        IsReady = true;
    }
}

/// <summary>A pallet: one tap chooses its top barrel, and a tap on another pallet moves it there.</summary>
public sealed class Level034Place : TapBehaviour
{
    private const float ThirdHeight = 3.87f;

    private static readonly Color Chosen = new(0.5f, 0.5f, 0.5f);

    public readonly Stack<Level034Barrel> chairStack = [];
    public required Level034PlaceController placeController;

    public bool IsActive => placeController.tempPlace == this;

    public bool IsEmpty => chairStack.Count == 0;

    private Level034Barrel Top => chairStack.Peek();

    public void Deactivate()
    {
        Collider.Enabled = false;
        while (chairStack.TryPop(out var barrel))
        {
            barrel.Retire(barrel.star);
        }
    }

    protected override void Start()
    {
        foreach (var child in Node.Children)
        {
            chairStack.Push(child.Get<Level034Barrel>());
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        var source = placeController.tempPlace;
        if (IsActive || (source is null && !IsEmpty))
        {
            Play(Sound.Drop);
            Click();
        }
        else if (source is not null && (IsEmpty || source.Top.type < Top.type))
        {
            ChangeBarrel(source);
            Play(Sound.Drop);
        }
        else
        {
            Play(Sound.Error);
            source?.Top.Balk();
        }
    }

    private void Click()
    {
        placeController.tempPlace = IsActive ? null : this;
        if (IsActive)
        {
            Top.Node.KillTweens(complete: true);
            Top.Node.ShakeScale(0.2f, 0.1f);
        }

        Top.Sprite.KillTweens();
        Top.Sprite.Tint(IsActive ? Chosen : Color.White, Motions.Beat);
    }

    private void ChangeBarrel(Level034Place source)
    {
        if (!IsEmpty && !Top.IsReady)
        {
            // An open barrel carries nothing: the chosen one balks, and the open one and its lid, wherever that
            // lies, jolt.
            source.Top.Balk();
            Top.Node.Jolt(0.2f);
            Top.cover.Node.Jolt(0.35f);
            return;
        }

        var y = chairStack.Count switch
        {
            0 => 0,
            1 => Top.height,
            _ => ThirdHeight,
        };
        chairStack.Push(source.chairStack.Pop());
        Top.Sprite.KillTweens();
        Top.Sprite.Tint(Color.White, 0.5f);
        Top.Node.SetParent(Node);
        Top.Node.LocalPoint = new Vector2(0, y);
        placeController.tempPlace = null;
        placeController.CheckBarrels();
    }
}

/// <summary>Knows the chosen pallet, which lids are in reach, and when the tower stands on the last pallet.</summary>
public sealed class Level034PlaceController : Script
{
    private const int Barrels = 3;

    /// <summary>How far the needle turns for each barrel on the scales: three bring it into the green.</summary>
    private const float NeedleStep = 33;

    public required Entity coverMiddle;
    public required Entity coverSmall;
    public required Level034Key key;

    /// <summary>The gauge of the scales, whose needle turns with each barrel on them.</summary>
    public required Node needle;

    /// <summary>The start, the spare and the goal.</summary>
    public Level034Place[] places = [];

    public Level034Place? tempPlace;

    public void CheckBarrels()
    {
        coverSmall.Collider.Enabled = places[1].IsEmpty && coverSmall.Enabled;
        coverMiddle.Collider.Enabled = places[2].IsEmpty && coverMiddle.Enabled;
        needle.Rotate(-NeedleStep * places[2].chairStack.Count, Motions.Beat);
        if (places[2].chairStack.Count == Barrels)
        {
            Array.ForEach(places, place => place.Deactivate());
            key.Activate();
        }
    }
}

/// <summary>A key that is there from the start, but turns only once the tower weighs on the scales.</summary>
public sealed class Level034Key : OwnKey
{
    public required Node @lock;
    public required Sprite closed;
    public required Sprite opened;

    /// <summary>Covers the lock until the scales haul it up.</summary>
    public required Node cage;

    private bool isActive;

    public override void Activate()
    {
        starDoor.Show();
        starKey.Show();
        isActive = entity.IsDestroy = true;
        cage.DropAway(0.6f, distance: -0.8f);
    }

    protected override void Start()
    {
        Collider.Enabled = true;
        entity.WhenUsed(OnUse, reach: 1, keep: true);
    }

    protected override void OnUse()
    {
        if (isActive)
        {
            base.OnUse();
        }
        else
        {
            entity.ReturnHome();
        }
    }

    protected override void Finish() => @lock.DropLock(() =>
    {
        closed.CrossFade(opened);
        controller.CompleteLevel(true);
    });
}
