namespace Orvanta.Game;

/// <summary>Beside an entity: a thing that is carried to a target and survives its use.</summary>
public abstract class ReusableTool : Script
{
    public required TutorialStar star;

    public Entity entity => Node.Get<Entity>();

    public void Deactivate()
    {
        entity.Enabled = false;
        Retire(star);
    }

    /// <summary>From now on its star blinks, and a drop within reach of a target uses it.</summary>
    protected void Arm(float reach = 1)
    {
        star.Show();
        entity.minDistanceToUse = reach;
        entity.IsDestroy = false;
        entity.onUse.AddAction(() => UseOn(entity.usedObj!));
    }

    protected abstract void UseOn(Node target);
}
