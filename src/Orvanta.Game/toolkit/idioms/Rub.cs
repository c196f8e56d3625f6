namespace Orvanta.Game;

/// <summary>Dirt, frost or a stain that thins as it is rubbed, and vanishes once it is half gone.</summary>
public abstract class Rub : Script, IDragHandler
{
    public required TutorialStar star;

    private readonly RubbingSound rubbing = new();

    /// <summary>The alpha lost in a second of rubbing; negative for something that rubbing reveals.</summary>
    protected virtual float Rate => 1;

    protected virtual bool IsRubbedEnough => Sprite.Alpha <= 0.5f;

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsRubbedEnough)
        {
            OnRubbed();
            return;
        }

        Sprite.Color = Color.White with { A = Sprite.Alpha - (Rate * World.FrameTime) };
        rubbing.Play(this, Sound.Cleaning);
    }

    protected virtual void OnRubbed()
    {
        Node.Active = false;
        Play(Sound.Magic);
        star.Complete();
    }
}

/// <summary>A sound that repeats every half second for as long as the rubbing goes on.</summary>
public sealed class RubbingSound
{
    private bool isMakeSound;

    public void Play(Component owner, string sound)
    {
        if (!isMakeSound)
        {
            isMakeSound = true;
            AudioManager.Instance.PlaySound(sound);
            owner.Delay(0.5f, () => isMakeSound = false);
        }
    }
}
