namespace Orvanta.Game.Levels;

/// <summary>The music box: it plays the whole tune, writes down the first half and listens for the second.</summary>
public sealed class Level047PianoController : StarredTap
{
    /// <summary>How many notes the box writes down itself.</summary>
    public const byte Written = 7;

    /// <summary>The pause between two notes of the tune.</summary>
    private const float time = 0.5f;

    public readonly byte[] correct = [0, 0, 4, 4, 5, 5, 4, 3, 3, 2, 2, 1, 1, 0];

    public required Level047Key key;
    public required Sprite starButton;
    public required Sprite fairy;
    public Level047PianoButton[] buttons = [];

    /// <summary>The empty places of the stave, and the notes that fill them.</summary>
    public Sprite[] stars = [], notes = [];

    /// <summary>The place of the note that the player must play next.</summary>
    public byte current { get; private set; } = Written;

    public bool isStarted { get; private set; }

    public void Tap(byte n)
    {
        if (!isStarted || current == correct.Length)
        {
            return;
        }

        if (n != correct[current])
        {
            StartOver(eraseFrom: Written);
            Play(Sound.Error);
            return;
        }

        Write(current);
        if (++current == correct.Length)
        {
            Complete();
        }
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        isStarted = true;
        SetTouchable(false);
        StartOver(eraseFrom: 0);
        Play(Sound.Magic);
        starButton.FadeIn();
        Run(Play());
    }

    private IEnumerable<Wait> Play()
    {
        yield return Wait.Seconds(time);
        for (var i = 0; i < correct.Length; i++)
        {
            buttons[correct[i]].Play();
            if (i < Written)
            {
                Write(i);
            }

            yield return Wait.Seconds(i == Written - 1 ? 2 * time : time);
        }

        starButton.FadeOut();
        SetTouchable(true);
    }

    private void Write(int place) => stars[place].CrossFade(notes[place]);

    private void StartOver(int eraseFrom)
    {
        current = Written;
        for (var i = eraseFrom; i < notes.Length; i++)
        {
            // A note that is still fading in would write itself back.
            notes[i].KillTweens();
            stars[i].KillTweens();
            (notes[i].Alpha, stars[i].Alpha) = (0, 1);
        }
    }

    private void SetTouchable(bool touchable)
    {
        Collider.Enabled = touchable;
        Array.ForEach(buttons, button => button.SetActive(touchable));
    }

    private void Complete()
    {
        Array.ForEach(buttons, button => button.Deactivate());
        Retire(star);
        fairy.FadeIn();
        Solved(Hide);
    }

    private void Hide()
    {
        key.Activate();
        Node.Parent!.Active = false;
    }
}

/// <summary>A key of the piano; its sprite is the highlight.</summary>
public sealed class Level047PianoButton : TapBehaviour
{
    private const float Flash = 0.2f;

    public required Level047PianoController controller;
    public required TutorialStar star;
    public required byte n;
    public required SoundClip note;

    public void Play() => AudioManager.Instance.PlaySound(note);

    public void SetActive(bool isActive) => Collider.Enabled = isActive;

    public void Deactivate() => Retire(star);

    protected override void Start()
    {
        star.Show();
        World.Audio.Prepare(note);
    }

    protected override void OnTap(Vector2 tapPosition) => Run(Press());

    private IEnumerable<Wait> Press()
    {
        SetActive(false);
        Play();
        yield return Sprite.FadeIn(Flash);
        controller.Tap(n);
        yield return Sprite.FadeOut(Flash);
        SetActive(Enabled);
    }
}

/// <summary>The key that the fairy brings.</summary>
public sealed class Level047Key : OwnKey
{
    public override void Activate() => Arm(fadeIn: true);
}
