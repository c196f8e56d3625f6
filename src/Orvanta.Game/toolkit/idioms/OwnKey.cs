namespace Orvanta.Game;

/// <summary>
/// The base of a level's key, beside an entity. As it stands it is armed where it lies and completes the level at
/// once; a level overrides what differs.
/// </summary>
public abstract class OwnKey : Script
{
    public LocationController controller = null!;
    public TutorialStar starKey = null!;
    public TutorialStar starDoor = null!;

    public Entity entity => Node.Get<Entity>();

    /// <summary>Makes the key usable.</summary>
    public virtual void Activate() => Arm();

    /// <param name="reach">How near its target it must be dropped.</param>
    /// <param name="fadeIn">Whether it was hidden until now.</param>
    /// <param name="restsHere">
    /// Whether a miss sends it back here, rather than to where it was on the first frame.
    /// </param>
    protected void Arm(float reach = 1, bool fadeIn = false, bool restsHere = false)
    {
        starDoor.Show();
        Offer(starKey, fadeIn);
        entity.minDistanceToUse = reach;
        if (restsHere)
        {
            entity.startPosition = Node.Position;
        }

        entity.onUse.RemoveAction(OnUse);
        entity.onUse.AddAction(OnUse);
    }

    /// <summary>The key has been dropped on its target, and is gone at the end of this frame.</summary>
    protected virtual void OnUse()
    {
        starDoor.Complete();
        Play(Sound.Unlock);
        Finish();
    }

    /// <summary>What follows the sound of the lock; see <see cref="Endings"/>.</summary>
    protected virtual void Finish() => controller.CompleteLevel(true);
}
