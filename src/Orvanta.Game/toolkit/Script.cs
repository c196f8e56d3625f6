namespace Orvanta.Game;

/// <summary>A component of the game: it can play sounds, and be offered to the player and retired again.</summary>
public abstract class Script : Component
{
    protected Platform Platform => World.Get<Platform>();

    /// <summary>The object stops answering and its star stops blinking; its picture stays.</summary>
    public void Retire(TutorialStar? star = null)
    {
        Collider.Enabled = false;
        star?.Complete();
        Enabled = false;
    }

    protected static void Play(string sound) => AudioManager.Instance.PlaySound(sound);

    /// <summary>
    /// The object becomes usable: its star blinks, it answers the pointer and, if asked, it fades in.
    /// </summary>
    protected void Offer(TutorialStar? star, bool fadeIn = false)
    {
        star?.Show();
        Collider.Enabled = true;
        if (fadeIn)
        {
            Sprite.FadeIn();
        }
    }

    /// <summary>The puzzle has come right: it chimes, and its ending follows after a moment.</summary>
    protected void Solved(Action complete, float delay = 0.5f)
    {
        Play(Sound.Combine);
        Delay(delay, complete);
    }
}
