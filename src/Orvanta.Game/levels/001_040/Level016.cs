namespace Orvanta.Game.Levels;

/// <summary>A handle. Fitted to its latch, it turns the latch and frees a board.</summary>
public sealed class Level016Thing : Carried
{
    private const float OpenAngle = 20;

    public required TutorialStar gearStar;
    public required Level016Wood wood;

    protected override void Start()
    {
        gearStar.Show();
        star.Show();
        entity.WhenUsed(Fit, keep: true);
    }

    private void Fit()
    {
        var latch = entity.usedObj!;
        gearStar.Complete();
        Deactivate();
        Play(Sound.Lever);
        Node.Move(latch.Position + new Vector3(0, 0, -0.01f), Motions.Beat);
        latch.Rotate(OpenAngle, 0.5f).Eased(Ease.InOutBack);
        wood.Activate();
    }
}

/// <summary>A board across the door, which slides off along its rail once it is free.</summary>
public sealed class Level016Wood : Drag
{
    public required TutorialStar star;
    public required Level016LockController controller;

    public void Activate()
    {
        Offer(star);
        onComplete.AddAction(Remove);
    }

    private void Remove()
    {
        star.Complete();
        controller.Unlock();
        Sprite.FadeOut(0.5f);
    }
}

/// <summary>Opens the door when the last board is gone.</summary>
public sealed class Level016LockController : Script
{
    public const int Boards = 4;

    public required LocationController controller;
    public required Node door;

    private byte count;

    public void Unlock()
    {
        if (++count == Boards)
        {
            Delay(0.5f, Complete);
        }
    }

    private void Complete()
    {
        controller.Unlock(door);
        Node.Active = Enabled = false;
    }
}
