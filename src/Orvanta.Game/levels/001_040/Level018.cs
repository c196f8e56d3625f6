namespace Orvanta.Game.Levels;

public enum Level018Color : byte
{
    Red,
    Orange,
    Yellow,
    Green,
    Blue,
    DarkBlue,
    Purple,
}

/// <summary>A gem that passes the light on, if it sits in its own slot and the light has come so far.</summary>
public sealed class Level018Gem : FreeDrag
{
    /// <summary>In the hand, it passes over the other gems.</summary>
    private const float HeldDepth = -1;

    public required Level018GemController controller;
    public required TutorialStar star;
    public required Sprite ray;

    /// <summary>Its own colour.</summary>
    public required Level018Color correct;

    /// <summary>The colour of the slot it sits in.</summary>
    public required Level018Color current;

    public Level018Gem? previous;

    /// <summary>Where its slot is.</summary>
    public Vector3 Pos { get; set; }

    public bool IsCorrect => correct == current;

    public bool IsRayOn => IsCorrect && (previous?.IsRayOn ?? true);

    /// <summary>The light enters at the red slot, so any gem shines there.</summary>
    public bool IsAtSource => current == Level018Color.Red;

    public void SetRay(bool on) => ray.Fade(on ? 1 : 0, Motions.Beat);

    protected override void Start()
    {
        star.Show();
        Pos = Node.Position;
        onBeginDrag.AddAction(() =>
        {
            Node.Position = Pos with { Z = HeldDepth };
            controller.Take(this);
        });
        onEndDrag.AddAction(() => controller.Drop(this).Then(controller.SetRays));
    }
}

/// <summary>Swaps the gems and sends the light along them.</summary>
public sealed class Level018GemController : Script
{
    private const float Reach = 0.5f;

    public required LocationController controller;

    /// <summary>In the order that the light takes.</summary>
    public Level018Gem[] gems = [];

    public void Take(Level018Gem gem)
    {
        foreach (var dimmed in gems.SkipWhile(other => other != gem).Where(other => other == gem || !other.IsAtSource))
        {
            dimmed.SetRay(false);
        }
    }

    /// <summary>Returns the gem's last movement.</summary>
    public Tween Drop(Level018Gem gem)
    {
        Play(Sound.Drop);

        // A swap with a gem that is still turning would leave a ray askew for good.
        SetTouchable(false);
        var other = Array.Find(gems, other => other != gem && other.Node.DistanceTo(gem.Node) <= Reach);
        return other is null ? gem.Node.Move(gem.Pos, Motions.Beat) : Swap(other, gem);
    }

    public void SetRays()
    {
        Array.ForEach(gems, gem => gem.SetRay(gem.IsRayOn || gem.IsAtSource));
        SetTouchable(true);
        if (gems.All(gem => gem.IsCorrect))
        {
            Array.ForEach(gems, gem => gem.Retire(gem.star));
            Solved(Complete);
        }
    }

    private static Tween Swap(Level018Gem other, Level018Gem dropped)
    {
        other.SetRay(false);
        (other.current, dropped.current) = (dropped.current, other.current);
        (other.Pos, dropped.Pos) = (dropped.Pos, other.Pos);
        other.Node.Move(other.Pos, Motions.Beat);
        dropped.Node.Move(dropped.Pos, Motions.Beat);
        other.Node.Rotate(dropped.Node.Rotation, Motions.Beat);
        return dropped.Node.Rotate(other.Node.Rotation, Motions.Beat);
    }

    private void SetTouchable(bool touchable) => Array.ForEach(gems, gem => gem.Collider.Enabled = touchable);

    private void Complete()
    {
        controller.CompleteLevel(true);
        Enabled = false;
    }
}
