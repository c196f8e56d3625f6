namespace Orvanta.Game;

/// <summary>Beside an entity: a thing that is carried to a target and survives its use.</summary>
public abstract class ReusableTool : Carried
{
    /// <summary>From now on its star blinks, and a drop within reach of a target uses it.</summary>
    protected void Arm(float reach = 1)
    {
        star.Show();
        entity.WhenUsed(() => UseOn(entity.usedObj!), reach, keep: true);
    }

    protected abstract void UseOn(Node target);
}
