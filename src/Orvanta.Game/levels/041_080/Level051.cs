namespace Orvanta.Game.Levels;

/// <summary>Tapped, the lamp by the door comes off its hook.</summary>
public sealed class Level051DoorLamp : StarredTap
{
    public required Level051Lamp lamp;

    protected override void OnTap(Vector2 tapPosition)
    {
        Retire(star);
        Play(Sound.Drop);
        Node.Move(lamp.Node.Position, Motions.Beat).Then(() =>
        {
            Sprite.FadeOut();
            lamp.Activate();
        });
    }
}

/// <summary>The same lamp once it is down, to be carried to the lantern.</summary>
public sealed class Level051Lamp : Carried
{
    public required Level051Lantern lantern;

    public void Activate()
    {
        Offer(star, fadeIn: true);
        entity.WhenUsed(lantern.Activate, reach: 1);
    }
}

/// <summary>The magic lantern: given a lamp and tapped, it throws its beam and then its pictures.</summary>
public sealed class Level051Lantern : TapBehaviour
{
    public required TutorialStar star;
    public required Sprite lamp;
    public required Sprite light1;
    public required Sprite light2;
    public required Level051Controller controller;

    public void Activate()
    {
        Offer(star);
        Play(Sound.Magic);
        lamp.FadeIn();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Play(Sound.Fire);
        Retire(star);
        Run(LightUp());
    }

    private IEnumerable<Wait> LightUp()
    {
        yield return light1.FadeIn();
        yield return light2.FadeIn();
        Play(Sound.Magic);
        controller.Activate();
    }
}

/// <summary>The row of buttons; it gives the key when each shows its first picture.</summary>
public sealed class Level051Controller : Script
{
    public required Level051Key key;
    public required Level051Cloud[] clouds;
    public Level051Button[] buttons = [];

    public void Activate() => Node.Active = true;

    public void Check()
    {
        if (Enabled && buttons.All(button => button.current == 0))
        {
            Array.ForEach(buttons, button => button.Deactivate());
            Array.ForEach(clouds, cloud => cloud.Enabled = false);
            key.Activate();
            Enabled = false;
        }
    }
}

/// <summary>A button that steps through its animals.</summary>
public sealed class Level051Button : TapBehaviour
{
    public required TutorialStar star;
    public required Level051Controller controller;
    public required byte current;
    public required Sprite[] animals;

    public void Deactivate() => Retire(star);

    protected override void OnEnabled()
    {
        star.Show();
        animals[current].FadeIn();
    }

    protected override void OnTap(Vector2 tapPosition)
    {
        Collider.Enabled = false;
        Play(Sound.Magic);
        var shown = animals[current];
        current = (byte)((current + 1) % animals.Length);
        shown.CrossFade(animals[current]).Then(() =>
        {
            controller.Check();
            Collider.Enabled = Enabled;
        });
    }
}

/// <summary>A cloud that drifts off to the left and comes round again.</summary>
public sealed class Level051Cloud : Script
{
    private const float LeftEnd = -5;
    private const float Round = 15;

    public required float speed;

    protected override void PhysicsStep()
    {
        var x = Node.Point.X - (0.5f * speed);
        Node.Point = Node.Point with { X = x < LeftEnd ? x + Round : x };
    }
}

/// <summary>The key that the right animals bring.</summary>
public sealed class Level051Key : OwnKey
{
    public required Node door;

    public override void Activate()
    {
        Play(Sound.Combine);
        Arm(fadeIn: true, restsHere: true);
    }

    protected override void Finish() => controller.CompleteAfterShake(door);
}
