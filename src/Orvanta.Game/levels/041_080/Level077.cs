namespace Orvanta.Game.Levels;

/// <summary>An animal that shows its board of letters, or puts it away again.</summary>
public sealed class Level077Animal : StarredTap
{
    public required Level077Board board;
    public required Level077Board another;

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        if (board.Node.Active)
        {
            board.Hide();
        }
        else
        {
            board.Show();
            another.Hide();
        }
    }
}

/// <summary>A row of letters that closes for good once it spells its word.</summary>
public sealed class Level077Board : Script
{
    public required Level077Key key;
    public required string correct;
    public Level077Animal animal = null!;
    public Level077Board another = null!;
    public Level077Leter[] leters = [];

    public bool isComplete { get; private set; }

    public void Show() => Node.Active |= !isComplete;

    public void Hide() => Node.Active = false;

    public void Check()
    {
        if (!leters.Select(leter => leter.Symbol).SequenceEqual(correct))
        {
            return;
        }

        Array.ForEach(leters, leter => leter.Retire(leter.star));
        animal.Retire(animal.star);
        isComplete = true;
        if (another.isComplete)
        {
            key.Activate();
            Solved(Hide);
        }
        else
        {
            Play(Sound.Magic);
            Delay(0.5f, Complete);
        }
    }

    private void Complete()
    {
        Hide();
        Enabled = false;
    }
}

/// <summary>A tile that steps through the alphabet.</summary>
public sealed class Level077Leter : StarredTap
{
    public required Level077Board board;
    public required Label text;

    public char Symbol { get; private set; } = 'A';

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Drop);
        Symbol = Symbol == 'Z' ? 'A' : (char)(Symbol + 1);
        text.Text = $"{Symbol}";
        board.Check();
    }
}

/// <summary>The key that appears on the path once both words are spelled.</summary>
public sealed class Level077Key : OwnKey
{
    public override void Activate() => Arm(fadeIn: true);
}
