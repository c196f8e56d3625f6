/*
 * Runs a tile-matching puzzle in which clearing the pile releases a key. A tap on a free tile goes
 * to the controller's Select, which remembers the first pick and compares it with the second. A
 * matching pair is hidden, and Check then either arms the key, restores the whole pile or lets
 * play go on. Tiles are hidden, not destroyed, so that the same pile can come back.
 */
namespace Orvanta.Game.Levels;

/// <summary>A tile of the pile. It is free when nothing lies on it and one of its sides is open.</summary>
public sealed class Level038Tile : TapBehaviour
{
    private static readonly Color Chosen = new(0.9f, 0.7f, 0.8f);

    public required Level038TileController controller;
    public required byte floor;

    /// <summary>Its picture, from 1.</summary>
    public required byte type;

    /// <summary>The tiles that cover it, and its side neighbours.</summary>
    public Level038Tile[] blocking = [];

    public bool IsActive { get; private set; } = true;

    /// <summary>
    /// One active tile on a higher floor is enough to block; otherwise it takes two active
    /// neighbours, so a tile with one side open stays free.
    /// </summary>
    public bool IsBlocked =>
        blocking.Any(tile => tile.IsActive && tile.floor > floor) || blocking.Count(tile => tile.IsActive) > 1;

    public void Highlight(bool isChosen) => Sprite.Tint(isChosen ? Chosen : Color.White, Motions.Beat);

    public void Hide()
    {
        IsActive = false;
        Sprite.KillTweens();
        Highlight(true);
        Sprite.FadeOut().After(Motions.Beat);
        Retire();
    }

    public void Restore()
    {
        Enabled = IsActive = Collider.Enabled = true;
        // Stops a fade still pending from Hide, which would otherwise act on the restored tile.
        Sprite.KillTweens();
        Highlight(false);
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        if (IsBlocked)
        {
            Play(Sound.Error);
            return;
        }

        Play(Sound.Drop);
        controller.Select(this);
    }
}

/// <summary>Takes matching tiles away, and rebuilds the pile when no free pair is left.</summary>
public sealed class Level038TileController : Script
{
    public required Level038Key key;
    public Level038Tile[] tiles = [];

    private Level038Tile? selected;

    public void Select(Level038Tile tile)
    {
        if (selected is not { } first)
        {
            selected = tile;
            tile.Highlight(true);
            return;
        }

        // Cleared before the comparison, so every second tap ends the pick, whatever its outcome.
        selected = null;
        if (first == tile)
        {
            first.Highlight(false);
        }
        else if (first.type != tile.type)
        {
            first.Highlight(false);
            Play(Sound.Error);
        }
        else
        {
            first.Hide();
            tile.Hide();
            Play(Sound.Magic);
            Check();
        }
    }

    private void Check()
    {
        var inPlay = Array.FindAll(tiles, tile => tile.IsActive);
        if (inPlay.Length == 0)
        {
            Play(Sound.Combine);
            key.Activate();
            Enabled = false;
        }
        else if (inPlay.Where(tile => !tile.IsBlocked).CountBy(tile => tile.type).All(free => free.Value < 2))
        {
            GameManager.Instance.currentLocationController?.Shake(1, 1);
            Play(Sound.Error);
            Array.ForEach(tiles, tile => tile.Restore());
        }
    }
}

/// <summary>The key under the pile.</summary>
public sealed class Level038Key : OwnKey
{
    public required Node door;

    public override void Activate() => Arm(restsHere: true);

    protected override void Finish()
    {
        door.Jolt();
        base.Finish();
    }
}
