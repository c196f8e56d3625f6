namespace Orvanta.Game.Levels;

/// <summary>Brought back to its faded flower, a blossom revives it, and the flower gives a gem.</summary>
public sealed class Level011Blossom : Script
{
    public required TutorialStar star;
    public required Sprite flower;
    public required Level011Gem gem;
    public required Entity entity;

    protected override void Start()
    {
        star.Show();
        entity.minDistanceToUse = 1;
        entity.onUse.AddAction(Bloom);
    }

    private void Bloom()
    {
        Play(Sound.Magic);
        flower.FadeIn();
        flower.Node.Jolt(0.2f);
        gem.Activate();
    }
}

/// <summary>A gem that fits any free socket of the door.</summary>
public sealed class Level011Gem : Script
{
    public required LocationController controller;
    public required TutorialStar star;
    public required Entity entity;
    public Level011Gem[] gems = [];

    public void Activate() => Offer(star, fadeIn: true);

    protected override void Start()
    {
        entity.minDistanceToUse = 1;
        entity.IsDestroy = false;
        entity.onUse.AddAction(Place);
    }

    private void Place()
    {
        // The socket is taken from this moment, or a second gem could follow while this one is on its way.
        var socket = entity.usedObj!;
        Array.ForEach(gems, gem => gem.entity.objects.Remove(socket));
        var isLast = entity.objects.Count == 0;
        Retire(star);
        Node.SetParent(socket);
        Node.Move(socket.Position, Motions.Beat).Then(() =>
        {
            Play(Sound.Drop);
            if (isLast)
            {
                controller.CompleteLevel(true);
                entity.Enabled = false;
            }
        });
    }
}
