namespace Orvanta.Game;

/// <summary>Beside an entity: the rules of a thing that the player drags about, and its star.</summary>
public abstract class Carried : Script
{
    public required TutorialStar star;

    /// <summary>The entity on the same object. The wiring may make it here, with the rest.</summary>
    public Entity entity { get => field ??= Node.Get<Entity>(); init; }

    public virtual void Deactivate()
    {
        entity.Enabled = false;
        Retire(star);
    }
}
