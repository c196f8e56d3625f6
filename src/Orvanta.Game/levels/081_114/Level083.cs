namespace Orvanta.Game.Levels;

/// <summary>A barrel on a hoist. A tap raises those linked to it by a step; past the top, one falls back.</summary>
public sealed class Level083Barrel : TapBehaviour
{
    public const int Top = 3;

    private const float Rise = 0.75f;

    public required TutorialStar star;
    public required Level083BarrelController controller;
    public required Sprite shadow;
    public required int position;
    public Level083Barrel[] connected = [];

    public int Position
    {
        get => position;
        set
        {
            position = value > Top ? 0 : value;
            Node.KillTweens(complete: true);
            Node.MoveY(Height, Motions.Beat).Eased(Ease.InBack).Then(controller.Check);
            shadow.KillTweens();
            shadow.Fade(Shade, Motions.Beat).Eased(Ease.InBack);
        }
    }

    private float Height => Rise * (position - 1);

    private float Shade => 1 - ((float)position / Top);

    public void Deactivate() => Retire(star);

    protected override void OnCreated() => (Node.Point, shadow.Alpha) = (Node.Point with { Y = Height }, Shade);

    protected override void Start() => star.Show();

    protected override void OnTap(Vector2 tapPosition)
    {
        // Moves still under way end first, so that their checks never judge a half-made tap.
        Array.ForEach(connected, barrel => barrel.Node.KillTweens(complete: true));
        if (Enabled)
        {
            Array.ForEach(connected, barrel => barrel.Position++);
            Play(connected.Any(barrel => barrel.Position == 0) ? Sound.Drop : Sound.Lever);
        }
    }
}

/// <summary>Opens the door once every barrel hangs at the top.</summary>
public sealed class Level083BarrelController : Script
{
    public required LocationController controller;
    public Level083Barrel[] barrels = [];

    private bool isSolved;

    public void Check()
    {
        if (!isSolved && barrels.All(barrel => barrel.Position == Level083Barrel.Top))
        {
            isSolved = true;
            Array.ForEach(barrels, barrel => barrel.Deactivate());
            Solved(Complete);
        }
    }

    public void Complete()
    {
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
