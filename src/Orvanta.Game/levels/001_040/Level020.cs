namespace Orvanta.Game.Levels;

/// <summary>One of the muffins that weigh the branch down.</summary>
public sealed class Level020Muffin : StarredTap
{
    public required Level020Brunch brunch;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        brunch.Free();
        Node.DropAway();
    }
}

/// <summary>The branch over the lock: it rises with each muffin picked, and springs away after the last.</summary>
public sealed class Level020Brunch : Script
{
    public const int Muffins = 4;

    public required Collider door;
    public required Level020Kettle kettle;

    private byte count;

    public void Free()
    {
        Node.MoveY(Node.Point.Y + 0.2f, Motions.Beat);
        Play(Sound.Magic);
        if (++count == Muffins)
        {
            Node.KillTweens();
            Node.MoveY(6, 0.5f);
            Play(Sound.Combine);
            door.Enabled = true;
            kettle.Activate();
        }
    }
}

/// <summary>The kettle, which pours for the party as often as it is asked to.</summary>
public sealed class Level020Kettle : Carried
{
    public const string PourState = "Level020Kettle";

    public required TutorialStar cupStar;
    public required Animator anim;

    public void Activate()
    {
        cupStar.Show();
        Offer(star);
        entity.WhenUsed(Pour, reach: 1, keep: true);
    }

    public override void Deactivate()
    {
        cupStar.Complete();
        base.Deactivate();
    }

    private void Pour()
    {
        anim.Enabled = true;
        anim.Play(PourState);
    }
}

/// <summary>The events of the tea party's animation.</summary>
public sealed class Level020TeaParty : Script
{
    public void DoSound() => Play(Sound.Water);

    public void Stop() => Node.Get<Animator>().Enabled = false;
}

/// <summary>The lock whose code the guests know.</summary>
public sealed class Level020Door : Keyboard
{
    public required Level020TeaParty party;
    public required Level020Kettle kettle;
    public required Node keyboard;

    public override void OnCorrectPassword()
    {
        base.OnCorrectPassword();
        party.Enabled = false;
        kettle.Deactivate();
        keyboard.Active = false;
        Retire();
    }
}
