namespace Orvanta.Game;

/// <summary>A thing to tap whose star blinks from the first frame until it is retired.</summary>
public abstract class StarredTap : TapBehaviour
{
    public required TutorialStar star;

    public virtual void Deactivate() => Retire(star);

    protected override void Start() => star.Show();
}
