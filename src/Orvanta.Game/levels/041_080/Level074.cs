namespace Orvanta.Game.Levels;

/// <summary>The table with the empty sweet box.</summary>
public sealed class Level074Table : BoardOpener;

/// <summary>A sweet that settles into its hollow in the box.</summary>
public class Level074SimpleSweet : ReusableTool
{
    public required Level074SweetController controller;

    protected override void Start() => Arm(entity.minDistanceToUse);

    protected override void UseOn(Node target)
    {
        Play(Sound.Drop);
        Node.Move(target.Position, Motions.Beat);
        Node.Rotate(0, Motions.Beat);
        controller.Add();
        Deactivate();
    }
}

/// <summary>One of several sweets alike, which fits any of their hollows that is still free.</summary>
public sealed class Level074SweetGroup : Level074SimpleSweet
{
    public Level074SweetGroup[] group = [];

    protected override void Start() => Arm(reach: 0.25f);

    protected override void UseOn(Node target)
    {
        base.UseOn(target);
        foreach (var sweet in group)
        {
            sweet.entity.objects.Remove(target);
        }
    }
}

/// <summary>The straight stick of rock, which fits its hollow once hot tea has bent it.</summary>
public sealed class Level074RodSweet : Level074SimpleSweet
{
    public required TutorialStar teaStar;
    public required Node sweet;
    public required Picture rod;

    private bool isMelted;

    protected override void Start()
    {
        base.Start();
        teaStar.Show();
    }

    protected override void UseOn(Node target)
    {
        if (isMelted)
        {
            base.UseOn(target);
            return;
        }

        Play(Sound.Magic);
        teaStar.Complete();
        entity.objects = [sweet];
        Sprite.Picture = rod;
        entity.ReturnHome();
        isMelted = true;
    }
}

/// <summary>Counts the sweets in the box; a full box is glazed with honey, and earns the key.</summary>
public sealed class Level074SweetController : Script
{
    private const int Sweets = 11;

    public required Entity honey;
    public required TutorialStar honeyStar;
    public required Sprite cover;
    public required Level074Key key;
    public required Entity[] wrong;

    private byte count;

    public void Add()
    {
        if (++count == Sweets)
        {
            honey.Collider.Enabled = true;
            honeyStar.Show();
            honey.minDistanceToUse = 1;
            honey.onUse.AddAction(Glaze);
        }
    }

    private void Glaze()
    {
        cover.FadeIn();
        honeyStar.Complete();
        Solved(Complete);
        foreach (var item in wrong)
        {
            item.Retire();
        }
    }

    private void Complete()
    {
        Node.Active = false;
        key.Activate();
        Enabled = false;
    }
}

/// <summary>The key that the bear gives for his sweets.</summary>
public sealed class Level074Key : OwnKey
{
    public required Node @lock;

    public override void Activate()
    {
        Arm();
        Sprite.Color = Color.White;
    }

    protected override void Finish() => controller.CompleteAfterLockDrop(@lock);
}
