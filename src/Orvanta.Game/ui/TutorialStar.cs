namespace Orvanta.Game;

/// <summary>Blinks now and then over something usable, until that has done its job.</summary>
public sealed class TutorialStar : Component
{
    /// <summary>Seconds between blinks, and between checks while stars are switched off.</summary>
    public float timeInterval = 10;

    public float timeToStart { get; private set; }

    public bool isComplete { get; private set; }

    public void Show()
    {
        timeToStart = World.Cosmetics.Whole(3, 7);
        Delay(timeToStart, ShowStar);
    }

    public void Complete()
    {
        isComplete = true;
        CancelDelayed(ShowStar);
        Enabled = false;
    }

    public void ShowStar()
    {
        if (!PreferencesManager.Instance.GetTutorialStarsState())
        {
            BlinkLater();
        }
        else if (!isComplete && GameManager.Instance.currentLocationController?.IsCompleteLevel() != true)
        {
            Node.KillTweens();
            Node.Rotate(-360, 2, wholeWay: true).Eased(Ease.InOutExpo);
            Node.ScaleTo(0.5f, 1).Then(() => Node.ScaleTo(0, 1).After(0.5f).Then(BlinkLater));
        }
    }

    private void BlinkLater() => Delay(timeInterval, ShowStar);
}

/// <summary>The saved switch for all hint stars.</summary>
public sealed class TutorialStarManager : Component
{
    public static TutorialStarManager Instance => World.Current.Get<TutorialStarManager>();

    public void SwitchStars() =>
        PreferencesManager.Instance.SetTutorialStarsState(!PreferencesManager.Instance.GetTutorialStarsState());

    protected override void OnEnabled() => World.ProvideFirst(this);
}
