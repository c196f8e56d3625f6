namespace Orvanta.Game;

/// <summary>A thing in the room that is tapped once, to open a board that the player cannot close again.</summary>
public abstract class BoardOpener : StarredTap
{
    public required Node board;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Drop);
        board.Active = true;
    }
}
