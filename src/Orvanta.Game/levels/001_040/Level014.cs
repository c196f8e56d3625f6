namespace Orvanta.Game.Levels;

/// <summary>Tapped, a part of the picture flies to its place.</summary>
public sealed class Level014Part : StarredTap
{
    public required Node pos;
    public required Level014Full controller;

    /// <summary>The finger that asks for a tap rather than a drag.</summary>
    public required Sprite cue;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Magic);
        Retire(star);
        cue.FadeOut();
        Node.Move(pos.Position, 0.5f).Then(controller.Add);
    }
}

/// <summary>The picture. Once it is whole it plays the door's tune when tapped, and listens for it.</summary>
public sealed class Level014Full : TapBehaviour
{
    public const int PartCount = 4;

    private const float NoteInterval = 0.75f;

    public required Node door;
    public required LocationController controller;
    public required TutorialStar star;
    public required Sprite[] parts;
    public required byte[] correct;
    public Level014Romb[] rombs = [];

    private byte placed;
    private byte count;

    /// <summary>False while the tune plays and once it has been repeated.</summary>
    public bool IsListening => Collider.Enabled;

    public void Add()
    {
        if (++placed < PartCount)
        {
            return;
        }

        Play(Sound.Combine);
        Array.ForEach(parts, part => part.Node.Active = false);
        Sprite.Color = Color.White;
        Array.ForEach(rombs, romb => romb.Activate());
        Offer(star);
    }

    public void Tap(byte number)
    {
        if (number != correct[count])
        {
            count = 0;
            Play(Sound.Error);
        }
        else if (++count == correct.Length)
        {
            Listen(false);
            Solved(Complete);
        }
    }

    protected override void OnTap(Vector2 tapPosition) => Run(PlayTune());

    private IEnumerable<Wait> PlayTune()
    {
        Listen(false);
        count = 0;
        foreach (var number in correct)
        {
            rombs[number].Play();
            yield return Wait.Seconds(NoteInterval);
        }

        Listen(true);
    }

    private void Listen(bool isListening)
    {
        Collider.Enabled = isListening;
        Array.ForEach(rombs, romb => romb.Collider.Enabled = isListening);
    }

    private void Complete()
    {
        Array.ForEach(rombs, romb => romb.Retire());
        Retire();
        controller.Unlock(door);
    }
}

/// <summary>A rhomb that lights up and sounds its own note.</summary>
public sealed class Level014Romb : TapBehaviour
{
    public required Level014Full controller;
    public required TutorialStar star;
    public required byte number;
    public required SoundClip note;

    public void Activate() => Offer(star);

    /// <summary>Returns the fading of its light.</summary>
    public Tween Play()
    {
        AudioManager.Instance.PlaySound(note);
        Sprite.FadeIn();
        return Sprite.FadeOut().After(Motions.Beat);
    }

    protected override void Start() => World.Audio.Prepare(note);

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        Play().Then(() =>
        {
            // A note still ringing when the tune was asked for, or finished, is no answer to it.
            if (controller.IsListening)
            {
                Collider.Enabled = true;
                controller.Tap(number);
            }
        });
    }
}
