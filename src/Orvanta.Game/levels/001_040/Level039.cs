namespace Orvanta.Game.Levels;

/// <summary>A gem that fits any socket and belongs in one.</summary>
public sealed class Level039Gem : Carried
{
    public readonly EngineEvent onMoved = new();

    public required Node correct;

    /// <summary>How it looks in a socket, and how it looks loose.</summary>
    public required Picture gem, big;

    public Level039Gem[] gems = [];

    private Node? current;

    public bool IsCorrect => current == correct;

    public bool IsSeated => current is not null;

    public void Hide()
    {
        Sprite.FadeOut();
        Deactivate();
    }

    protected override void Start()
    {
        star.Show();
        entity.onBeginDrag.AddAction(Lift);
        entity.WhenUsed(Seat, reach: 0.3f, keep: true);
    }

    /// <summary>A gem leaves its socket as it is lifted, so that one on its way home never counts.</summary>
    private void Lift()
    {
        Node.KillTweens();
        current = null;
        Sprite.Picture = big;
        onMoved.Execute();
    }

    private void Seat()
    {
        var socket = entity.usedObj!;
        Play(Sound.Drop);
        if (gems.Any(other => other.current == socket))
        {
            entity.ReturnHome();
            return;
        }

        Sprite.Picture = gem;
        Node.Move(socket.Position, Motions.Beat);
        current = socket;
        onMoved.Execute();
    }
}

/// <summary>The heart of the sun wheel. Until the gems are right, each ray flashes every colour but its own.</summary>
public sealed class Level039GemController : TapBehaviour
{
    private const int Colors = 6;
    private const float FlashTime = 0.2f;

    public required TutorialStar star;
    public required LocationController controller;
    public required Coin coin;
    public required Level039Gem[] gems;
    public required Sprite[] rays;

    /// <summary>For each flash of the hint, the struck-out gem that it leaves on its ray.</summary>
    public required Sprite[] marks;

    /// <summary>The glow that asks for a tap when every socket is filled.</summary>
    public required Node ready;

    /// <summary>The colour of each flash of the hint, which goes round the rays again and again.</summary>
    public static int ColorOfFlash(int flash, int rays) => ((flash % rays) + (flash / rays) + 1) % Colors;

    public static Color GetColor(int n) => IntToColor(n switch
    {
        1 => 0x10DF4EFF,
        2 => 0xEEEE10FF,
        3 => 0xC836E7FF,
        4 => 0xFF7B00FF,
        5 => 0x4357DAFF,
        _ => 0xF02222FF,
    });

    public static Color IntToColor(uint c) =>
        Color.FromBytes((byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c);

    protected override void Start()
    {
        star.Show();
        coin.ShowCoin();
        foreach (var gem in gems)
        {
            gem.onMoved.AddAction(() => ready.Active = gems.All(other => other.IsSeated));
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        ready.Active = false;
        SetGemsTouchable(false);
        if (!gems.All(gem => gem.IsCorrect))
        {
            Play(Sound.Magic);
            Run(Hint());
            return;
        }

        Retire(star);
        Array.ForEach(marks, mark => mark.FadeOut());
        foreach (var (index, ray) in rays.Index())
        {
            ray.Tint(GetColor(index), Motions.Beat);
        }

        Solved(Complete, delay: 1);
    }

    private IEnumerable<Wait> Hint()
    {
        Collider.Enabled = false;
        foreach (var (flash, mark) in marks.Index())
        {
            var ray = rays[flash % gems.Length];
            ray.Tint(GetColor(ColorOfFlash(flash, gems.Length)), FlashTime)
                .Eased(Ease.Linear)
                .Then(() => ray.Tint(Color.White, FlashTime));
            mark.FadeIn(FlashTime);
            yield return Wait.Seconds(0.3f);
        }

        SetGemsTouchable(true);
        Array.ForEach(rays, ray => ray.Tint(Color.White, Motions.Beat));
        yield return Wait.Seconds(0.31f);
        Collider.Enabled = true;
    }

    private void SetGemsTouchable(bool touchable) => Array.ForEach(gems, gem => gem.Collider.Enabled = touchable);

    private void Complete()
    {
        Array.ForEach(rays, ray => ray.FadeOut());
        Array.ForEach(gems, gem => gem.Hide());
        controller.Unlock();
    }
}
