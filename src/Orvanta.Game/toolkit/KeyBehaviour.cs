namespace Orvanta.Game;

/// <summary>A key that needs no rules of its own: once activated, it opens the door it is dropped on.</summary>
public class KeyBehaviour : Entity
{
    public required LocationController controller;
    public required TutorialStar starKey;
    public required TutorialStar starDoor;
    public bool isDoorShaking;

    public virtual void Activate()
    {
        starDoor.Show();
        Offer(starKey, fadeIn: true);
        minDistanceToUse = 1.5f;
        startPosition = Node.Position;
        onUse.RemoveAction(Unlock);
        onUse.AddAction(Unlock);
    }

    private void Unlock()
    {
        starDoor.Complete();
        Play(Sound.Unlock);
        if (isDoorShaking)
        {
            controller.CompleteAfterShake(usedObj!);
        }
        else
        {
            controller.CompleteLevel(true);
        }
    }
}
