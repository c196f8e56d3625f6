/*
 * Runs a chain of puzzles around two cupboards that share one three-digit code panel. Opening a
 * cupboard fires its onOpen event, to which the cookie, items, paper and key subscribe in Start,
 * so as to appear or retire. The first cupboard brings out the paper; the poker moves the coal to
 * the hearth, the kettle quenches it, and rubbing it on the paper shows the second code. The
 * second cupboard brings out the key. The coal's steps keep their order because each one adds the
 * target that the next needs.
 */
namespace Orvanta.Game.Levels;

/// <summary>A cupboard locked by three digits. Its own sprite is the open cupboard.</summary>
public sealed class Level078Shelf : StarredTap
{
    public const string FirstName = "OpenedShelf_1";

    public readonly EngineEvent onOpen = new();

    public required Level078Codeboard codeboard;
    public required int correct;

    public void Open()
    {
        Deactivate();
        Sprite.FadeIn();
        onOpen.Execute();
    }

    protected override void OnTap(Vector2 tapPosition) => codeboard.Show(this);
}

/// <summary>The code panel that both cupboards share; a tap beside its digits closes it.</summary>
public sealed class Level078Codeboard : TapBehaviour
{
    public Level078Number n1 = null!;
    public Level078Number n2 = null!;
    public Level078Number n3 = null!;

    private Level078Shelf opened = null!;

    private Node Panel => Node.Parent!;

    private Level078Number[] Digits => [n1, n2, n3];

    public void Show(Level078Shelf shelf)
    {
        Play(Sound.Drop);
        Panel.Active = true;
        // The shared panel stands at height 1 for the shelf whose node bears FirstName and at 0
        // for any other, so renaming that node moves the panel.
        Panel.Point = Panel.Point with { Y = shelf.Node.Name == Level078Shelf.FirstName ? 1 : 0 };
        opened = shelf;
        Array.ForEach(Digits, number => number.Number = 0);
        // Check switches the colliders off on a right code, so each showing of the panel must
        // switch them on again.
        SetTouchable(true);
    }

    public void Check()
    {
        // Held in a local, so the delayed call opens the shelf whose code was matched, even if
        // Show changes the field within the half second.
        var shelf = opened;
        // Digits 3, 0 and 7 make 307; a code of 42 is entered as 0, 4, 2.
        if ((n1.Number * 100) + (n2.Number * 10) + n3.Number == shelf.correct)
        {
            SetTouchable(false);
            Play(Sound.Unlock);
            Delay(0.5f, () => Complete(shelf));
        }
    }

    protected override void OnTap(Vector2 tapPosition) => Panel.Active = false;

    private void Complete(Level078Shelf shelf)
    {
        Panel.Active = false;
        shelf.Open();
    }

    private void SetTouchable(bool isTouchable)
    {
        Collider.Enabled = isTouchable;
        Array.ForEach(Digits, number => number.Collider.Enabled = isTouchable);
    }
}

/// <summary>A digit that flips over to the next.</summary>
public sealed class Level078Number : TapBehaviour
{
    private const float HalfFlip = 0.1f;

    public required Level078Codeboard codeboard;
    public required Label text;

    private bool isChanging;

    public int Number
    {
        get;
        set
        {
            // Wraps past nine: Number++ on 9 passes 10 to the setter, which stores and shows 0.
            field = value < 10 ? value : 0;
            text.Text = $"{field}";
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (isChanging)
        {
            return;
        }

        isChanging = true;
        Play(Sound.Drop);
        text.Node.ScaleX(0, HalfFlip).Then(() =>
        {
            // The digit changes while the text has no width, so the swap is unseen. Check must
            // follow the increment to read the new value, and isChanging holds off taps until the
            // text is back at full width.
            Number++;
            codeboard.Check();
            text.Node.ScaleX(1, HalfFlip).Then(() => isChanging = false);
        });
    }
}

/// <summary>The cookie whose toppings count out the first code.</summary>
public sealed class Level078Cookie : FlyingClue
{
    public required Node hint;
    public required Level078Shelf shelf;

    protected override Node CloseUp => hint;

    public void Hide()
    {
        Play(Sound.Drop);
        FlyBack();
    }

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        base.Start();
        shelf.onOpen.AddAction(Deactivate);
    }
}

/// <summary>The cookie's close-up.</summary>
public sealed class Level078CookieHint : TapBehaviour
{
    public required Level078Cookie cookie;

    protected override void OnTap(Vector2 tapPosition)
    {
        Node.Active = false;
        cookie.Hide();
    }
}

/// <summary>An item that is used up once, or else retired when its cupboard opens.</summary>
public abstract class Level078Item : Carried
{
    public required Level078Shelf shelf;

    protected override void Start()
    {
        star.Show();
        entity.onUse.AddAction(OnUse);
        shelf.onOpen.AddAction(Deactivate);
    }

    /// <summary>
    /// Unsubscribes a used item, so that opening the cupboard later does not retire it. Overrides
    /// call this base only once the item is spent.
    /// </summary>
    protected virtual void OnUse() => shelf.onOpen.RemoveAction(Deactivate);
}

/// <summary>Rakes a coal out of the fire.</summary>
public sealed class Level078Poker : Level078Item
{
    public required Level078Coal coal;

    protected override void Start()
    {
        base.Start();
        entity.minDistanceToUse = 1;
    }

    protected override void OnUse()
    {
        Play(Sound.Fire);
        coal.Activate();
        base.OnUse();
    }
}

/// <summary>Quenches the coal.</summary>
public sealed class Level078Kettle : Level078Item
{
    public required Level078Coal coal;

    protected override void OnUse()
    {
        coal.Melt();
        base.OnUse();
    }
}

/// <summary>The coal: raked out, quenched, and rubbed on the paper.</summary>
public sealed class Level078Coal : Level078Item
{
    private static readonly Vector3 Hearth = new(-0.6f, -0.35f, -0.015f);

    /// <summary>The wet coal, which covers the glowing one.</summary>
    public required Sprite coal;

    public required Level078SecondHint hint;
    public required Entity kettle;

    public void Activate()
    {
        Sprite.FadeIn();
        Node.Move(Hearth, Motions.Beat).Then(() =>
        {
            Collider.Enabled = true;
            // The coal becomes a target for the kettle only after it has landed, so it cannot be
            // quenched on the way. Hearth becomes its start position for later returns, and
            // IsDestroy is cleared because OnUse itself decides when the coal is destroyed.
            kettle.objects.Add(Node);
            entity.startPosition = Hearth;
            entity.IsDestroy = false;
        });
    }

    public void Melt()
    {
        entity.objects.Add(hint.Node);
        Play(Sound.Water);
        coal.FadeIn();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        Node.Active = false;
    }

    protected override void OnUse()
    {
        // If the paper is not out yet, the coal goes home and the base call is skipped, so it can
        // be tried again and still retires with its cupboard.
        if (!hint.IsShowed)
        {
            Play(Sound.Drop);
            entity.ReturnHome();
            return;
        }

        Play(Sound.Magic);
        hint.Show();
        base.OnUse();
        Node.Destroy();
    }
}

/// <summary>The paper from the first cupboard, on which the coal brings out the second code.</summary>
public sealed class Level078SecondHint : FlyingClue
{
    public required Level078Shelf shelf1;
    public required Level078Shelf shelf2;
    public required Node hint;
    public required Node numbers;
    public required Visual smallNumbers;

    /// <summary>
    /// Set when the first cupboard offers the paper, not when the numbers appear on it.
    /// </summary>
    public bool IsShowed { get; private set; }

    protected override Node CloseUp => hint;

    protected override float Gap => 0.02f;

    public void Show()
    {
        numbers.Active = true;
        smallNumbers.FadeIn();
    }

    public void Hide()
    {
        Play(Sound.Drop);
        FlyBack();
    }

    protected override void Start()
    {
        // Once read, it is laid on the table and not put back.
        startPos = new Vector3(0.1f, -1.15f, -0.05f);
        shelf1.onOpen.AddAction(Activate);
        shelf2.onOpen.AddAction(Deactivate);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Node.ScaleTo(1, Motions.Beat);
        base.OnTap(tapPosition);
    }

    private void Activate()
    {
        Offer(star, fadeIn: true);
        IsShowed = true;
    }

    private void Deactivate() => Retire(star);
}

/// <summary>The paper's close-up.</summary>
public sealed class Level078SecondHintCloser : TapBehaviour
{
    public required Level078SecondHint hint;

    protected override void OnTap(Vector2 tapPosition)
    {
        Node.Active = false;
        hint.Hide();
    }
}

/// <summary>The key in the second cupboard.</summary>
public sealed class Level078Key : OwnKey
{
    public required Level078Shelf shelf1;
    public required Level078Shelf shelf2;
    public required Level078Cookie cookie;

    public override void Activate()
    {
        // Nothing makes the second cupboard wait for the first, so an early right code can leave
        // the first shelf and the cookie in play; both are retired here, without opening that
        // shelf.
        shelf1.Deactivate();
        cookie.Deactivate();
        Arm(fadeIn: true);
        Play(Sound.Drop);
    }

    protected override void Start() => shelf2.onOpen.AddAction(Activate);
}
