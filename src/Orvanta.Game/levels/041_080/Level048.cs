namespace Orvanta.Game.Levels;

/// <summary>An owl that settles on the branch it is carried to.</summary>
public sealed class Level048Owl : Carried
{
    public required Level048OwlController controller;

    protected override void Start()
    {
        star.Show();
        entity.WhenUsed(Land, reach: 1, keep: true);
    }

    private void Land()
    {
        Play(Sound.Owl);
        Node.Move(entity.usedObj!.Position, Motions.Beat);
        controller.Add();
        Deactivate();
    }
}

/// <summary>Opens the door when the last owl has landed.</summary>
public sealed class Level048OwlController : Script
{
    public const int Owls = 7;

    public required LocationController controller;

    private byte count;

    public void Add()
    {
        if (++count == Owls)
        {
            Play(Sound.Combine);
            controller.CompleteLevel(true);
            Enabled = false;
        }
    }
}
