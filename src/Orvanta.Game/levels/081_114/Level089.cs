namespace Orvanta.Game.Levels;

/// <summary>Something to put on the scale: an item for the left cup, or a weight for the right.</summary>
public sealed class Level089Weight : Script
{
    private const float Spread = 0.53f;
    private const float Lift = 0.06f;

    public required TutorialStar star;
    public required Level089Libra libra;
    public required Entity entity;
    public required int weight;
    public required bool isWeight;

    /// <summary>Told when the left cup already holds a provision, so that the picture can show what is in the way.</summary>
    public Action? onRefused;

    private bool isPlaced;
    private Node parent = null!;

    protected override void Start()
    {
        parent = Node.Parent!;
        star.Show();
        entity.minDistanceToUse = 1;
        entity.IsDestroy = false;
        entity.onUse.AddAction(Place);
        entity.onBeginDrag.AddAction(TakeOff);
    }

    private void Place()
    {
        Play(Sound.Drop);
        if (!isWeight && libra.Left != 0)
        {
            entity.ReturnHome();
            onRefused?.Invoke();
            return;
        }

        var depth = entity.startPosition.Z;
        var spot = isWeight ? new Vector3(World.Random.Between(-Spread, Spread), depth + Lift, depth) : Vector3.Zero;
        Node.SetParent(entity.usedObj!);
        Node.MoveLocal(spot, Motions.Beat);
        libra.AddWeight(this);
        isPlaced = true;
    }

    private void TakeOff()
    {
        if (isPlaced)
        {
            // It may still be gliding to its spot in the cup.
            Node.KillTweens();
            libra.RemoveWeight(this);
            Node.SetParent(parent);
            isPlaced = false;
        }
    }
}

/// <summary>The scale. It leans a degree for each unit of difference, and chimes when it balances.</summary>
public sealed class Level089Libra : Script
{
    private const int SteepestTilt = 45;

    public required Node moving;
    public required Node cup1;
    public required Node cup2;
    public Level089Weight[] weights = [];

    public int Left { get; private set; }

    public int Right { get; private set; }

    public void AddWeight(Level089Weight load) => Load(load.isWeight, load.weight);

    public void RemoveWeight(Level089Weight load) => Load(load.isWeight, -load.weight);

    public void Deactivate()
    {
        Array.ForEach(weights, load => load.Retire(load.star));
        Enabled = false;
    }

    private void Load(bool isRight, int change)
    {
        (Left, Right) = isRight ? (Left, Right + change) : (Left + change, Right);
        Rotate();
    }

    private void Rotate()
    {
        if (Left != 0 && Left == Right)
        {
            Play(Sound.Combine);
        }

        Array.ForEach([moving, cup1, cup2], part => part.KillTweens());
        moving.Rotate(Math.Clamp(Left - Right, -SteepestTilt, SteepestTilt), Motions.Beat);
        cup1.Rotate(0, Motions.Beat);
        cup2.Rotate(0, Motions.Beat);
    }
}

/// <summary>The barrels stacked in front of the lock, which a swipe rolls away.</summary>
public sealed class Level089Barrels : Slide
{
    public required TutorialStar star;
    public required Level089Door door;

    protected override void Start()
    {
        star.Show();
        onRightSlide.AddAction(RollAway);
    }

    private void RollAway()
    {
        Play(Sound.DragWood);
        Node.MoveX(3, 0.5f);
        Sprite.FadeOut(0.5f);
        door.Collider.Enabled = door.Enabled = true;
        Retire(star);
    }
}

/// <summary>The door, whose code is the weights of the items.</summary>
public sealed class Level089Door : Keyboard
{
    public required Level089Libra libra;

    public override void OnCorrectPassword()
    {
        Retire();
        libra.Deactivate();
        Play(Sound.Unlock);
        base.OnCorrectPassword();
        Node.Jolt();
    }
}
